/*
 * Checks how a Camera turns pixels into world points and back, and which camera counts as
 * Camera.main. The tests start a TestEngine first, because the screen size and the game objects
 * are set up against it. They then set the orthographic size and position and compare the two
 * conversions, by round trip or against positions worked out by hand. Pixels count from the bottom
 * left, and the z of a screen point is the distance in front of the camera.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960, 5f, 0f, 0f)]
    [InlineData(1920, 1080, 8f, 12.5f, -3f)]
    [InlineData(1, 1, 0.5f, -100f, 100f)]
    public void Screen_and_world_points_round_trip(int w, int h, float size, float camX, float camY)
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(w, h);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.transform.position = new Vector3(camX, camY, -10);
        foreach (var p in new[] { new Vector3(0, 0, 10), new Vector3(w, h, 10), new Vector3(w * 0.3f, h * 0.9f, 10) })
        {
            var world = cam.ScreenToWorldPoint(p);
            var back = cam.WorldToScreenPoint(world);
            // The allowed error grows with the longer side, since float rounding does too: 1.92
            // pixels at 1920 by 1080, but 0.001 on a 1 by 1 screen.
            Assert.True(Vector3.Distance(p, back) < 1e-3f * Math.Max(w, h), $"{p} -> {world} -> {back}");
        }
    }

    [Fact]
    public void Bottom_left_pixel_origin_and_height_of_twice_the_size()
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(540, 960);
        var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 8f;
        cam.transform.position = new Vector3(1, 2, -10);
        Assert.Same(cam, Camera.main);
        // Half the view is 8 units high and 8 * 540 / 960 = 4.5 wide, so the corner is (-3.5, -6).
        // Depth 10 from a camera at z -10 lands on z 0.
        Assert.Equal(new Vector3(1 - 8f * 540 / 960, 2 - 8f, 0), cam.ScreenToWorldPoint(new Vector3(0, 0, 10)));
        Assert.Equal(new Vector3(1, 10, 0), cam.ScreenToWorldPoint(new Vector3(270, 960, 10)));
        Assert.Equal(new Vector3(270, 480, 10), cam.WorldToScreenPoint(new Vector3(1, 2, 0)));
    }

    [Fact]
    public void A_camera_drawing_into_a_band_maps_points_through_that_band_and_keeps_its_height()
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(1000, 2000);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        // Half of the 2000 pixel height, starting a quarter up, gives a band from y 500 to 1500,
        // so the drawn area is 1000 by 1000.
        cam.rect = new Tetherline.Platform.UI.Rect(0f, 0.25f, 1f, 0.5f);

        Assert.False(cam.CoversScreen);
        Assert.Equal(1000, cam.pixelWidth);
        Assert.Equal(1000, cam.pixelHeight);
        Assert.Equal(1f, cam.aspect);
        // The band's centre is the camera's centre; its top edge is the top of the view.
        Assert.Equal(Vector3.Zero, cam.ScreenToWorldPoint(new Vector3(500, 1000, 0)));
        Assert.Equal(new Vector3(0, 5, 0), cam.ScreenToWorldPoint(new Vector3(500, 1500, 0)));
        Assert.Equal(new Vector3(500, 500, 0), cam.WorldToScreenPoint(new Vector3(0, -5, 0)));

        // A band reaching past the screen is cut to it.
        cam.rect = new Tetherline.Platform.UI.Rect(0.5f, -1f, 2f, 3f);
        // Across, 0.5 to 2.5 is cut to 0.5 to 1; upwards, -1 to 2 is cut to 0 to 1.
        Assert.Equal(new Tetherline.Platform.UI.Rect(0.5f, 0f, 0.5f, 1f), cam.rect);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_forgets_dead_ones()
    {
        using var t = new TestEngine();
        var plain = new GameObject("plain").AddComponent<Camera>();
        var tagged = new GameObject("main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // Both ways of leaving are covered: an inactive object here, a disabled component below.
        tagged.gameObject.SetActive(false);
        Assert.Same(plain, Camera.main);
        plain.enabled = false;
        Assert.Null(Camera.main);
    }
}
