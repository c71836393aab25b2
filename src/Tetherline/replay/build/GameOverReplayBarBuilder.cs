using Microsoft.Xna.Framework;
using Tetherline.Game.Build;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Replay.Build;

/// <summary>
/// Puts the road code under the score card and the two watch buttons either side of the home button; on a
/// wide window the code stays under the card, in the left column, and the watch buttons go under home.
/// </summary>
public static class GameOverReplayBarBuilder
{
    public const string WatchText = "replay.watch";
    public const string WatchFastText = "replay.watchFast";
    private static readonly Color Soft = new(200, 210, 255);
    /// <summary>On a wide window: how far each watch button's centre is from the row's, and how far the row is under home.</summary>
    private const float WideApart = 170f, WideUnderHome = 180f;

    public static GameOverReplayBar Build(RectTransform screen)
    {
        var bar = screen.gameObject.AddComponent<GameOverReplayBar>();
        var t = screen.transform;
        // Between the card and the retry button: above the card it would lie under the new-best badge.
        var code = Ui.Box(t, "RoadCode", Ui.Center, new Vector2(0, -290), Ui.Line(44, 900f));
        bar.code = Ui.Label(code, "", 44, Soft);
        EndScreenColumns.InOutcome(code, 0.5f, new Vector2(0, -610));

        // Either side of the home button, on its line.
        var row = Ui.Box(t, "Watch", Ui.Center, new Vector2(0, -865), new Vector2(1040, 104));
        Watch(row, "WatchButton", -375f, WatchText, bar.WatchButtonPressed);
        Watch(row, "WatchFastButton", 375f, WatchFastText, bar.WatchFastButtonPressed);
        EndScreenColumns.InChoices(row, 0.5f, new Vector2(0, EndGameScreenBuilder.HomeWide.Y - WideUnderHome));
        bar.watchButtons = row.gameObject;
        return bar;
    }

    /// <summary>
    /// The two watch buttons alone, on a line of a result screen (the race's), either side of its retry
    /// button; side by side <paramref name="wideHeight"/> up the right column on a wide window.
    /// </summary>
    public static GameOverReplayBar BuildWatchRow(RectTransform screen, Vector2 anchor, float wideHeight)
    {
        var row = Ui.Box(screen.transform, "Watch", anchor, Vector2.Zero, new Vector2(1040, 104));
        EndScreenColumns.InChoices(row, wideHeight, Vector2.Zero);
        var bar = row.gameObject.AddComponent<GameOverReplayBar>();
        // The bar switches the buttons on and off, so they sit on a child of its own.
        var buttons = Ui.Fill(row.transform, "Buttons");
        Watch(buttons, "WatchButton", -375f, WatchText, bar.WatchButtonPressed);
        Watch(buttons, "WatchFastButton", 375f, WatchFastText, bar.WatchFastButtonPressed);
        bar.watchButtons = buttons.gameObject;
        return bar;
    }

    private static void Watch(RectTransform row, string name, float x, string key, Action onClick)
    {
        var box = Ui.Box(row.transform, name, Ui.Center, new Vector2(x, 0), new Vector2(280, 104));
        // Side by side in a wide window's column of buttons, not either side of what is in the middle.
        WideScreenLayout.Of(box).Place(Ui.Center, new Vector2(Math.Sign(x) * WideApart, 0));
        Ui.Button(box, "ui/button_secondary", onClick);
        Ui.Label(Ui.Fill(box.transform, "Label", 8f), "", 46, Ui.Ink).ShrinkToFit().Say(key);
    }
}
