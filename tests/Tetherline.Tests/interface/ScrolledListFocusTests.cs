using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Interface;

/// <summary>Keys walking the rows of the scrolled lists: the focused row always shows whole inside its list.</summary>
public class ScrolledListFocusTests
{
    // Half a pixel of rounding either side.
    private const float Slack = 0.6f;
    // Frames for the longest glide of a list to a row (the market's half a second).
    private const int Settle = 40;

    private sealed record ListUnderTest(RectTransform Viewport, RectTransform Content);

    private static ListUnderTest Open(GameSceneHarness game, string list)
    {
        switch (list)
        {
            case "market":
            {
                game.StartMenu.menuButton!.leftButtons[0].GetComponent<Button>()!.onClick.Invoke();
                game.Step(40); // scaled in, the row placed on the driven car
                var scroller = Assert.IsType<PopupMarket>(PopupManager.Instance!.activePopups[^1]).marketHandler!.scroller!;
                return new ListUnderTest(scroller.viewport!, scroller.contentParent!);
            }
            case "missions":
            {
                // A player well down the chain, with gems enough to skip: the active row (far down the list) has a button to focus.
                game.Game.IncreaseCurrency(1000000);
                var missions = MissionsManager.Instance!;
                for (int row = 1; row <= missions.Missions.Count - 4; row++) missions.MissionSkipped(row);
                game.StartMenu.menuButton!.OnMissonsButtonTap();
                game.Step(40);
                var popup = Assert.IsType<MissionsPopup>(PopupManager.Instance!.activePopups[^1]);
                var scroll = popup.scroll!;
                // Scrolled by the wheel to the top, the active row out of sight below: the focus must bring it back.
                var skip = popup.buttons[missions.ActiveMission].skipButton!.GetComponent<RectTransform>()!;
                scroll.verticalNormalizedPosition = 1f;
                game.Step(2);
                Assert.True(Bounds(skip).Max.Y < Bounds(scroll.viewport).Min.Y, "the active row is not out of sight below the list");
                return new ListUnderTest(scroll.viewport, scroll.content!);
            }
            default: throw new ArgumentException(list);
        }
    }

    public static TheoryData<string, string, string, int, int> Walks()
    {
        var data = new TheoryData<string, string, string, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (1280, 720), (960, 540) })
        {
            data.Add("market", "Right", "Left", w, h);
            data.Add("market", "Tab", "ShiftTab", w, h);
            data.Add("missions", "Down", "Up", w, h);
            data.Add("missions", "Tab", "ShiftTab", w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walking_to_the_last_row_and_back_keeps_the_focused_row_inside_the_list(string list, string forward, string back, int width, int height)
    {
        using var game = new GameSceneHarness();
        game.Engine.Screen.SetSize(width, height);
        game.Step(2);
        var view = Open(game, list);
        var rows = Focusable(view);
        Assert.NotEmpty(rows);
        var first = rows[0];
        var last = rows[^1];

        Walk(game, view, forward, last, $"{list} {width}x{height}: {forward} to the last row");
        Walk(game, view, back, first, $"{list} {width}x{height}: {back} to the first row");
    }

    /// <summary>Presses <paramref name="key"/> until <paramref name="goal"/> has the focus; whenever a row of the list has it, the row is inside the viewport.</summary>
    private static void Walk(GameSceneHarness game, ListUnderTest view, string key, Selectable goal, string what)
    {
        var ui = game.Engine.UI;
        if (ui.currentSelectedGameObject == goal.gameObject) return;
        for (int presses = 0; presses < 60; presses++)
        {
            Press(game, key);
            SettleList(game, view);
            var focused = ui.currentSelectedGameObject;
            Assert.True(focused is not null && ui.FocusVisible, $"{what}: no visible focus after {presses + 1} presses");
            if (focused!.transform.IsChildOf(view.Content.transform)) AssertShows(view, Row(view, focused), $"{what}, press {presses + 1} ({focused.name})");
            if (focused == goal.gameObject) return;
        }
        Assert.Fail($"{what}: never reached {goal.name} at {Bounds(goal.GetComponent<RectTransform>()!)}; the focus stayed on {ui.currentSelectedGameObject?.name}, the viewport is {Bounds(view.Viewport)}");
    }

    // A list moves at once or glides as its own scrolling does: the row is asked to show once it has settled.
    private static void SettleList(GameSceneHarness game, ListUnderTest view)
    {
        var was = view.Content.anchoredPosition;
        for (int frame = 0; frame < Settle; frame++)
        {
            game.Step();
            var now = view.Content.anchoredPosition;
            if (now == was) return;
            was = now;
        }
    }

    private static void Press(GameSceneHarness game, string key)
    {
        game.Engine.Input.Navigation.Press(key switch
        {
            "Tab" => NavigationKeys.Next,
            "ShiftTab" => NavigationKeys.Previous,
            "Down" => NavigationKeys.Down,
            "Up" => NavigationKeys.Up,
            "Left" => NavigationKeys.Left,
            "Right" => NavigationKeys.Right,
            _ => throw new ArgumentException(key),
        });
        game.Step(2);
    }

    /// <summary>The list's keyboard-reachable controls, first to last in reading order.</summary>
    private static List<Selectable> Focusable(ListUnderTest view)
    {
        var all = new List<Selectable>();
        view.Content.gameObject.GetComponentsInChildren(all);
        var rows = all.Where(s => s.navigable && s.IsInteractable()).ToList();
        return rows.OrderByDescending(s => MathF.Round(Centre(s.GetComponent<RectTransform>()!).Y)).ThenBy(s => Centre(s.GetComponent<RectTransform>()!).X).ToList();
    }

    private static RectTransform Row(ListUnderTest view, GameObject focused)
    {
        var t = focused.transform;
        while (t.parent is { } up && up != view.Content.transform) t = up;
        return t.gameObject.GetComponent<RectTransform>()!;
    }

    private static void AssertShows(ListUnderTest view, RectTransform row, string what)
    {
        var (rowMin, rowMax) = Bounds(row);
        var (viewMin, viewMax) = Bounds(view.Viewport);
        bool inside = rowMin.X >= viewMin.X - Slack && rowMax.X <= viewMax.X + Slack && rowMin.Y >= viewMin.Y - Slack && rowMax.Y <= viewMax.Y + Slack;
        Assert.True(inside, $"{what}: row {rowMin}..{rowMax} is not inside the list's viewport {viewMin}..{viewMax}");
    }

    private static Vector2 Centre(RectTransform rt)
    {
        var (min, max) = Bounds(rt);
        return (min + max) * 0.5f;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(c.Min(p => p.X), c.Min(p => p.Y));
        var max = new Vector2(c.Max(p => p.X), c.Max(p => p.Y));
        return (min, max);
    }
}
