using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Replay;

/// <summary>The game-over screen's road code and its watch buttons, shown when there is something to show.</summary>
public sealed class GameOverReplayBar : MonoBehaviour
{
    public const string CodeCaption = "replay.code";

    public Text? code;
    public GameObject? watchButtons;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var session = ReplaySession.Current;
        if (code.IsAlive())
        {
            code.gameObject.SetActive(session is not null);
            if (session is not null) code.text = CodeText(session.GameSeed);
        }
        if (watchButtons.IsAlive()) watchButtons.SetActive(ReplayWatch.WatchableFile() is not null);
    }

    private int shownSeed;
    private int shownVersion = -1;
    private string shown = "";

    // Made once per game (and again after a language switch), not per frame.
    private string CodeText(int seed)
    {
        if (shown.Length == 0 || seed != shownSeed || shownVersion != Texts.Current.Version)
        {
            shownSeed = seed;
            shownVersion = Texts.Current.Version;
            shown = Texts.Get(CodeCaption) + "  " + RoadCode.Of(seed);
        }
        return shown;
    }

    public void WatchButtonPressed() => ReplayWatch.Watch(1);

    public void WatchFastButtonPressed() => ReplayWatch.Watch(2);
}
