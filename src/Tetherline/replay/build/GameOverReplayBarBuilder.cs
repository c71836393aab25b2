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
    /// <summary>
    /// On a wide window the watch buttons stand one under the other in the column of buttons, this far apart
    /// (design units): side by side, the arrow down from the button above would pass them for the one under them.
    /// </summary>
    private const float WideStep = 124f;

    public static GameOverReplayBar Build(RectTransform screen)
    {
        var bar = screen.gameObject.AddComponent<GameOverReplayBar>();
        var t = screen.transform;
        // Between the card and the retry button: above the card it would lie under the new-best badge.
        var code = Ui.Box(t, "RoadCode", Ui.Center, new Vector2(0, -290), Ui.Line(44, 900f));
        // The words sit in the placed box, so they can follow the card's foot up when it is shorter.
        bar.code = Ui.Label(Ui.Fill(code.transform, "Text"), "", 44, Soft);
        bar.endGame = screen.GetComponent<EndGameScript>();
        WideScreenLayout.Of(code).InColumn(EndScreenColumns.Outcome, new Vector2(0, -489));

        // Either side of the home button, on its line; under it in a wide window's column of buttons.
        var row = Ui.Fill(t, "Watch");
        float under = EndGameScreenBuilder.HomeWide.Y - WideStep;
        Watch(row, "WatchButton", Ui.Center, new Vector2(-375f, -865f), new Vector2(0f, under), WatchText, bar.WatchButtonPressed);
        Watch(row, "WatchFastButton", Ui.Center, new Vector2(375f, -865f), new Vector2(0f, under - WideStep), WatchFastText, bar.WatchFastButtonPressed);
        bar.watchButtons = row.gameObject;
        return bar;
    }

    /// <summary>
    /// The two watch buttons alone, on a line of a result screen (the race's) at <paramref name="anchor"/>,
    /// either side of its retry button; one under the other from <paramref name="wideHeight"/> design units
    /// off the centre of a wide window's column of buttons.
    /// </summary>
    public static GameOverReplayBar BuildWatchRow(RectTransform screen, Vector2 anchor, float wideHeight)
    {
        var row = Ui.Fill(screen.transform, "Watch");
        var bar = row.gameObject.AddComponent<GameOverReplayBar>();
        // The bar switches the buttons on and off, so they sit on a child of its own.
        var buttons = Ui.Fill(row.transform, "Buttons");
        Watch(buttons, "WatchButton", anchor, new Vector2(-375f, 0f), new Vector2(0f, wideHeight), WatchText, bar.WatchButtonPressed);
        Watch(buttons, "WatchFastButton", anchor, new Vector2(375f, 0f), new Vector2(0f, wideHeight - WideStep), WatchFastText, bar.WatchFastButtonPressed);
        bar.watchButtons = buttons.gameObject;
        return bar;
    }

    // Each button joins the column by itself, from a holder as large as the screen, so both follow it as one.
    private static void Watch(RectTransform holder, string name, Vector2 anchor, Vector2 position, Vector2 wide, string key, Action onClick)
    {
        var box = Ui.Box(holder.transform, name, anchor, position, new Vector2(280, 104));
        WideScreenLayout.Of(box).InColumn(EndScreenColumns.Choices, wide);
        Ui.Button(box, "ui/button_secondary", onClick);
        Ui.Label(Ui.Fill(box.transform, "Label", 8f), "", 46, Ui.Ink).ShrinkToFit().Say(key);
    }
}
