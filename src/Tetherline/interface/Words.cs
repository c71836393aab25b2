using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// What a label says, as a text key and its values: the label is worded from the table now and again at
/// every language switch. Put on by <see cref="Ui.Say(Text, string, object?[])"/>; a label that speaks
/// through it is never given its text directly.
/// </summary>
public sealed class Words : MonoBehaviour, ITextListener
{
    private Text? label;
    private TextTable? table;
    private object?[]? args;
    private int shownVersion = -1;
    private bool awake;

    public string Key { get; private set; } = "";

    internal void Set(Text target, string key, object?[]? values)
    {
        label = target;
        var now = Texts.Current;
        // Only an awoken label is ever told of its destruction, so only an awoken one is listed.
        if (awake && now != table) { table?.Forget(this); now.Listen(this); }
        table = now;
        Key = key;
        args = values is { Length: > 0 } ? values : null;
        shownVersion = -1;
        Refresh();
    }

    void ITextListener.Refresh() => Refresh();

    internal void Refresh()
    {
        if (label is null || table is null) return;
        label.text = table.Format(Key, args);
        shownVersion = table.Version;
    }

    protected override void Awake()
    {
        awake = true;
        table?.Listen(this);
    }

    // Switched off through a language switch before it ever woke: catch up now.
    protected override void OnEnable()
    {
        if (table is not null && shownVersion != table.Version) Refresh();
    }

    protected override void OnDestroy() => table?.Forget(this);
}
