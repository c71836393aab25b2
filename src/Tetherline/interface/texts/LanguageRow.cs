using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// The settings row that picks the interface language: its name, and one button per language with the
/// one in use lit. A press switches every visible text at once and keeps the choice.
/// <code>LanguageRow.Build(panel.transform, Ui.Top, new Vector2(0, -400));</code>
/// </summary>
public sealed class LanguageRow : MonoBehaviour
{
    public static readonly Vector2 Size = new(860, 130);
    private const string ChosenSprite = "ui/button_green";
    private const string OtherSprite = "ui/button_secondary";

    private readonly Image?[] faces = new Image?[2];

    /// <summary>The buttons, Chinese first, for a panel's focus order.</summary>
    public Button[] Buttons { get; } = new Button[2];

    public static LanguageRow Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = Ui.Box(parent, "LanguageRow", anchor, position, Size);
        var row = root.gameObject.AddComponent<LanguageRow>();
        Ui.Label(Ui.Box(root.transform, "Name", Ui.Left, new Vector2(150, 0), new Vector2(300, 90)), "", 48, Color.White, TextAnchor.MiddleLeft)
            .ShrinkToFit().Say("settings.language");
        row.Choice(root.transform, Language.Chinese, "settings.chinese", new Vector2(-330, 0));
        row.Choice(root.transform, Language.English, "settings.english", new Vector2(-110, 0));
        row.ShowChosen();
        return row;
    }

    private void Choice(Transform parent, Language language, string key, Vector2 position)
    {
        var box = Ui.Box(parent, language.ToString(), Ui.Right, position, new Vector2(210, 100));
        var button = Ui.Button(box, OtherSprite, () => Choose(language));
        Ui.Label(Ui.Fill(box.transform, "Text", 12f), "", 40, Ui.Ink).ShrinkToFit().Say(key);
        Buttons[(int)language] = button;
        faces[(int)language] = button.GetComponent<Image>();
    }

    public void Choose(Language language)
    {
        LanguageChoice.Choose(engine.Preferences, Texts.Current, language);
        ShowChosen();
    }

    protected override void OnEnable() => ShowChosen();

    private void ShowChosen()
    {
        var shown = Texts.Current.Language;
        for (int i = 0; i < faces.Length; i++)
            if (faces[i] is { } face) face.sprite = Ui.Sprite(i == (int)shown ? ChosenSprite : OtherSprite);
    }
}
