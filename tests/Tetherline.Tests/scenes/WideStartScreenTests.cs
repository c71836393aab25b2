using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;
using Tetherline.Scenes.Flow;
using Tetherline.Tests.Interface;

namespace Tetherline.Tests.Scenes;

/// <summary>
/// On a window much wider than tall the start screen stands in two columns beside the road, which stays seen
/// with the car on it; turned tall again it is the phone layout it was; keys and a pad still reach every button.
/// </summary>
public class WideStartScreenTests
{
    // The road is about 400 units wide around the middle: nothing of the screen but the top row may cover it.
    private const float RoadHalf = 200f;

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void On_a_wide_window_the_screen_stands_beside_the_road_and_turned_tall_is_its_phone_layout_again(int w, int hgt)
    {
        using var h = ScreenFitTests.Show("start");
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        var root = h.StartMenu.gameObject;
        var tall = Layout(root);

        h.Engine.Screen.SetSize(w, hgt);
        h.Step();
        float scale = h.Engine.Scenes.FindObjectOfType<Canvas>()!.scaleFactor;
        float middle = w / 2f;
        var corners = new Vector3[4];
        foreach (var graphic in Shown<Graphic>(root))
        {
            if (Under(graphic, "TopRow") || Under(graphic, "ConsentBanner")) continue;
            graphic.rectTransform.GetWorldCorners(corners);
            bool overRoad = corners[2].X > middle - RoadHalf * scale && corners[0].X < middle + RoadHalf * scale;
            Assert.False(overRoad, $"{w}x{hgt}: {ScreenFitTests.Path(graphic)} covers the road ({corners[0].X:F0}..{corners[2].X:F0} px)");
        }
        Assert.True(Centre(root, "TitlePlate").X < middle && Centre(root, "TapToStart").X < middle);
        Assert.True(Centre(root, "ModeSwitch").X > middle && Centre(root, "RoadCode").X > middle);
        Assert.True(Spot(root, "TitlePlateSpot").zoom > 1f, "the title grows with the room beside the road");
        // The grown buttons at the edges, the mode switch and the field lie clear of each other and of the title.
        var boxes = Shown<Selectable>(root).Where(c => !Under(c, "TopRow")).Select(c => (ScreenFitTests.Path(c), Area(c.GetComponent<RectTransform>()!)))
            .Append(("title", Area(Spot(root, "TitlePlateSpot")))).ToList();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].Item2, boxes[j].Item2), $"{w}x{hgt}: {boxes[i].Item1} and {boxes[j].Item1} overlap");

        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        Assert.Equal(tall, Layout(root));
    }

    [Fact]
    public void A_nearly_square_window_keeps_the_phone_layout()
    {
        using var h = ScreenFitTests.Show("start");
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        var tall = Layout(h.StartMenu.gameObject);
        h.Engine.Screen.SetSize(1024, 768);
        h.Step();
        Assert.Equal(tall, Layout(h.StartMenu.gameObject));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Tab_reaches_every_button_once_and_on_a_wide_window_the_pad_crosses_the_road_to_the_mode_switch(int w, int hgt)
    {
        using var h = ScreenFitTests.Show("start");
        h.Engine.Screen.SetSize(w, hgt);
        h.Step(2);
        var root = h.StartMenu.gameObject;
        var buttons = Shown<Selectable>(root).Where(s => s.IsInteractable()).Select(s => s.gameObject).ToHashSet();
        Assert.Contains(Find(root, "ModeSwitch").GetComponentInChildren<Button>()!.gameObject, buttons);

        var seen = new List<GameObject>();
        for (int i = 0; i < buttons.Count; i++)
        {
            Press(h, NavigationKeys.Next);
            seen.Add(h.Engine.UI.currentSelectedGameObject!);
        }
        Assert.Equal(buttons.OrderBy(b => b.name), seen.Distinct().OrderBy(b => b.name));

        // On a wide window, from the market at the left edge, the pad goes right across the road to the mode switch.
        if (w < hgt) return;
        h.Engine.UI.SetSelectedGameObject(h.StartMenu.menuButton!.leftButtons[0].gameObject);
        var modeSwitch = Find(root, "ModeSwitch").GetComponentInChildren<Button>()!.gameObject;
        for (int i = 0; i < 4 && h.Engine.UI.currentSelectedGameObject != modeSwitch; i++) Press(h, NavigationKeys.Right);
        Assert.Equal(modeSwitch, h.Engine.UI.currentSelectedGameObject);
    }

    private static void Press(GameSceneHarness h, NavigationKeys key)
    {
        h.Engine.Input.Navigation.Press(key);
        h.Step(2);
    }

    // Every rectangle's place, size and zoom; positions of what floats by itself (the title) left out.
    private static List<string> Layout(GameObject root)
    {
        var all = new List<RectTransform>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.Select(r => $"{ScreenFitTests.Path(r)} {r.anchorMin} {r.anchorMax} {r.pivot} {r.sizeDelta} {r.zoom} "
            + (r.GetComponent<Logo>() is null ? r.anchoredPosition.ToString() : "")).ToList();
    }

    private static List<T> Shown<T>(GameObject root) where T : Component
    {
        var all = new List<T>();
        root.GetComponentsInChildren(all);
        all.RemoveAll(c => !ScreenFitTests.ShownThroughGroups(c) || c is Graphic { color.A: 0 });
        return all;
    }

    private static bool Under(Component c, string name)
    {
        for (var t = c.transform; t is not null; t = t.parent) if (t.gameObject.name == name) return true;
        return false;
    }

    private static GameObject Find(GameObject root, string name)
    {
        var all = new List<RectTransform>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.First(r => r.gameObject.name == name).gameObject;
    }

    private static RectTransform Spot(GameObject root, string name) => RectTransform.Of(Find(root, name));

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static Rect Area(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private static Vector2 Centre(GameObject root, string name)
    {
        var corners = new Vector3[4];
        Spot(root, name).GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }
}
