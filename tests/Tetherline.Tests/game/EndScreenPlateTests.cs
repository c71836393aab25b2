using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Tests.Interface;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>
/// What the race's end screens' words stand on: the white titles on a plate of their own (bare, they vanish on
/// the white road), and the player's place clear of its light row's rounded end.
/// </summary>
public class EndScreenPlateTests
{
    private static readonly (int W, int H)[] Shapes = { (540, 960), (1080, 2340), (1024, 768), (1280, 720), (960, 540) };

    [Theory]
    [InlineData("racefailed", "CrashCard/Header")]
    [InlineData("race", "RaceOver/Label")]
    public void A_race_ends_title_lies_on_a_plate_of_its_own_on_every_window(string screen, string title)
    {
        using var h = ScreenFitTests.Show(screen);
        foreach (var (w, hgt) in Shapes)
        {
            h.Engine.Screen.SetSize(w, hgt);
            h.Step();
            var words = Find(h, title);
            var area = Area(words);
            var plate = PlateUnder(words);
            Assert.True(plate is not null, $"{screen} {w}x{hgt}: {title} has no picture under it");
            var under = Area(plate!.rectTransform);
            Assert.True(under.Width * under.Height < 0.5f * w * hgt, $"{screen} {w}x{hgt}: {title} lies on {ScreenFitTests.Path(plate)}, a backdrop, not a plate");
            Assert.True(under.Contains(area), $"{screen} {w}x{hgt}: {title} {area} is not on its plate {under}");
        }
    }

    [Fact]
    public void The_players_place_starts_past_the_rounded_end_of_its_light_row()
    {
        using var h = ScreenFitTests.Show("race");
        var rank = Find(h, "RacePlayerResultRow/Rank");
        var row = rank.transform.parent!.GetComponent<Image>()!;
        // The rounded end is the plate's slice border, drawn one unit a pixel.
        float end = LeftBorder("ui/plate_light") / row.pixelsPerUnitMultiplier;
        float start = rank.anchorMin.X * row.rectTransform.rect.width + rank.anchoredPosition.X - rank.pivot.X * rank.rect.width;
        Assert.True(start >= end, $"the place's box starts {start:F0} units into the row, on its {end:F0}-unit rounded end");
    }

    private static float LeftBorder(string sprite)
    {
        using var index = System.Text.Json.JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "Content", "art", "art-index.json")));
        var entry = index.RootElement.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == sprite);
        Assert.Equal(100f, entry.GetProperty("pixelsPerUnit").GetSingle());
        return entry.GetProperty("border")[0].GetSingle();
    }

    /// <summary>The nearest picture drawn under <paramref name="words"/>: on an ancestor, or on itself.</summary>
    private static Image? PlateUnder(RectTransform words)
    {
        for (var t = words.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Image>() is { enabled: true } image) return image;
        return null;
    }

    private static RectTransform Find(GameSceneHarness h, string path)
    {
        var all = new List<RectTransform>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.Single(rt => rt.gameObject.activeInHierarchy && ScreenFitTests.Path(rt).EndsWith("/" + path, StringComparison.Ordinal));
    }

    private static Drawn Area(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Drawn(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>Where a box is drawn, in pixels from the window's bottom-left corner.</summary>
    private readonly record struct Drawn(float xMin, float yMin, float xMax, float yMax)
    {
        public float Width => xMax - xMin;
        public float Height => yMax - yMin;
        public bool Contains(Drawn o) => o.xMin >= xMin - 0.5f && o.xMax <= xMax + 0.5f && o.yMin >= yMin - 0.5f && o.yMax <= yMax + 0.5f;
        public override string ToString() => $"{xMin:F0},{yMin:F0}..{xMax:F0},{yMax:F0}";
    }
}
