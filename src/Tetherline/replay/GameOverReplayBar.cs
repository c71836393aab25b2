using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Replay;

/// <summary>
/// The game-over screen's road code, just under the score card (which is shorter without its best row, as
/// while a continue is offered), and its watch buttons, shown when there is something to show.
/// </summary>
public sealed class GameOverReplayBar : MonoBehaviour
{
    public const string CodeCaption = "replay.code";

    public Text? code;
    public GameObject? watchButtons;
    /// <summary>The end screen whose score card the code stands under; none on a screen without one.</summary>
    public EndGameScript? endGame;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var session = ReplaySession.Current;
        if (code.IsAlive())
        {
            code.gameObject.SetActive(session is not null);
            if (session is not null) code.text = CodeText(session.GameSeed);
            UnderTheCard(code.rectTransform);
        }
        if (watchButtons.IsAlive()) watchButtons.SetActive(ReplayWatch.WatchableFile() is not null);
    }

    // The card keeps its top and loses height without its best row: the code rises by as much.
    private void UnderTheCard(RectTransform words)
    {
        if (!endGame.IsAlive() || !endGame.scoreCard.IsAlive() || endGame.scoreCardHeight <= 0f) return;
        float lift = endGame.scoreCardHeight - endGame.scoreCard.sizeDelta.Y;
        if (words.anchoredPosition.Y != lift) words.anchoredPosition = new Microsoft.Xna.Framework.Vector2(0f, lift);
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
