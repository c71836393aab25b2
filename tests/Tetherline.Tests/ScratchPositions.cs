/*
 * Prints where the active buttons and the tap-to-start control sit at three screen sizes; it
 * asserts nothing, so its result is the test output.
 */
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit.Abstractions;
namespace Tetherline.Tests;
public class ScratchPositions
{
    private readonly ITestOutputHelper output;
    public ScratchPositions(ITestOutputHelper o) { output = o; }
    [Fact]
    public void Dump()
    {
        using var h = new GameSceneHarness();
        foreach (var (w, hh) in new[] { (540, 960), (960, 540), (1280, 800) })
        {
            h.Engine.Screen.SetSize(w, hh);
            // The steps let the interface settle at the new size before positions are read.
            h.Step(150);
            var all = new List<Button>();
            h.Engine.Scenes.FindObjectsOfType(all);
            foreach (var b in all)
            {
                if (!b.gameObject.activeInHierarchy) continue;
                var c = GameSceneHarness.ScreenCentre(b.GetComponent<RectTransform>()!);
                // The height minus Y flips the vertical axis: on a 960-high screen a centre at Y
                // 200 is printed as 760.
                output.WriteLine($"{w}x{hh} {Tetherline.Tests.Interface.ScreenFitTests.Path(b)} {c.X:F0} {hh - c.Y:F0}");
            }
            var tap = h.Engine.Scenes.FindObjectOfType<TapToStart>()!;
            var t = GameSceneHarness.ScreenCentre(tap.GetComponent<RectTransform>()!);
            output.WriteLine($"{w}x{hh} TAP {t.X:F0} {hh - t.Y:F0}");
        }
    }
}
