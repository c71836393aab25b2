using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Replay.Build;

/// <summary>Puts the road code under the game-over title and the two watch buttons at the foot of the screen.</summary>
public static class GameOverReplayBarBuilder
{
    public const string WatchText = "观看";
    public const string WatchFastText = "观看 ×2";
    private static readonly Color Soft = new(200, 210, 255);

    public static GameOverReplayBar Build(RectTransform screen)
    {
        var bar = screen.gameObject.AddComponent<GameOverReplayBar>();
        var t = screen.transform;
        bar.code = Ui.Label(Ui.Box(t, "RoadCode", Ui.Center, new Vector2(0, 525), Ui.Line(44, 900f)), "", 44, Soft);

        var row = Ui.Box(t, "Watch", Ui.Center, new Vector2(0, -860), new Vector2(760, 120));
        Watch(row, "WatchButton", -190f, WatchText, bar.WatchButtonPressed);
        Watch(row, "WatchFastButton", 190f, WatchFastText, bar.WatchFastButtonPressed);
        bar.watchButtons = row.gameObject;
        return bar;
    }

    private static void Watch(RectTransform row, string name, float x, string text, Action onClick)
    {
        var box = Ui.Box(row.transform, name, Ui.Center, new Vector2(x, 0), new Vector2(340, 120));
        Ui.Button(box, "ui/button_secondary", onClick);
        Ui.Label(Ui.Fill(box.transform, "Label", 10f), text, 52, Color.White);
    }
}
