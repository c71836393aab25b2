using System.Collections;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane.Popup;

/// <summary>
/// Shows a blurred still of the world behind a popup, then stops drawing the world while the still covers
/// it. The still only replaces the world: while shown it sits at the back of its canvas, so the interface
/// under the popup (the gem counter that rewards fly to) stays visible through the backdrop. Without a
/// graphics device (headless) or when the capture fails, the image is a plain dark backdrop and the world
/// keeps drawing.
/// </summary>
public class BlurOnce : MonoBehaviour
{
    public static readonly Color FallbackColor = new(14, 10, 31, 215);
    private const float StillFadeTime = 0.15f;

    public Image? image;
    /// <summary>Time between the still appearing and the world pass stopping.</summary>
    public float waitTime = 0.3f;
    /// <summary>Lets the popup's opening settle a little before the frame is taken.</summary>
    public float captureDelay = 0.1f;
    public int blurRadius = ScreenBlur.DefaultRadius;

    // Numbers each still's name in the engine's texture store.
    private static readonly EngineLocal<int[]> stillCounter = new(static () => new int[1]);
    private Coroutine? routine;
    private Texture2D? still;
    private string? stillName;
    private bool holdsWorldPass;
    private Transform? imageHome;

    /// <summary>True once a blurred still (not the fallback) is on show.</summary>
    public bool ShowsStill => still is not null;

    protected override void OnEnable()
    {
        if (image.IsAlive()) image.enabled = false;
        routine = StartCoroutine(TakeScreenShot());
    }

    protected override void OnDisable()
    {
        StopCoroutine(routine);
        routine = null;
        if (holdsWorldPass) engine.Render.SkipWorldPass = false;
        holdsWorldPass = false;
        ReturnImage();
        ReleaseStill();
    }

    public IEnumerator TakeScreenShot()
    {
        yield return new WaitForSecondsRealtime(captureDelay);
        yield return WaitForEndOfFrame.Instance;
        int width = engine.Screen.width / 2, height = engine.Screen.height / 2;
        var capture = engine.Render.CaptureNextFrame(width, height);
        if (capture is not null)
            while (!capture.IsDone) yield return null;

        Color[]? pixels = capture?.Target is { } target ? ReadPixels(target) : null;
        if (pixels is not null)
        {
            // About 8 ms a pass at 540 × 960 (measured): one pass a frame keeps the opening animation smooth.
            var scratch = new Color[pixels.Length];
            for (int p = 0; p < ScreenBlur.DefaultPasses; p++)
            {
                ScreenBlur.Pass(pixels, width, height, blurRadius, scratch);
                yield return null;
            }
            ScreenBlur.MakeOpaque(pixels, width, height);
        }
        if (pixels is not null && MakeStill(pixels, width, height)) ShowStill();
        else ShowFallback();
        if (still is null) yield break;

        yield return new WaitForSecondsRealtime(waitTime);
        engine.Render.SkipWorldPass = true;
        holdsWorldPass = true;
    }

    private Color[]? ReadPixels(RenderTarget2D target)
    {
        try
        {
            var pixels = new Color[target.Width * target.Height];
            target.GetData(pixels);
            return pixels;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Debug.LogError("BlurOnce: cannot read the captured frame: " + e.Message);
            return null;
        }
        finally { target.Dispose(); }
    }

    private bool MakeStill(Color[] pixels, int width, int height)
    {
        var device = engine.Render.Textures.Device;
        if (device is null) return false;
        try
        {
            still = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            still.SetData(pixels);
            stillName = "popup/blur-still-" + (++stillCounter.For(engine)[0]);
            engine.Render.Textures.Register(stillName, still);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Debug.LogError("BlurOnce: cannot make the blurred still: " + e.Message);
            ReleaseStill();
            return false;
        }
    }

    private void ShowStill()
    {
        if (!image.IsAlive()) return;
        image.sprite = new Sprite(stillName!, stillName!, new Rectangle(0, 0, still!.Width, still.Height), new Vector2(0.5f, 0.5f));
        image.color = new Color(255, 255, 255, 0);
        image.enabled = true;
        SendImageBack();
        Tween.ValueTo(image.gameObject, 0f, 1f, new TweenArgs { Time = StillFadeTime, IgnoreTimeScale = true }, OnStillFade);
    }

    private void ShowFallback()
    {
        if (!image.IsAlive()) return;
        image.sprite = null;
        image.color = FallbackColor;
        image.enabled = true;
        SendImageBack();
    }

    private void SendImageBack()
    {
        var canvas = image!.GetComponentInParent<Canvas>();
        var t = image.transform;
        if (canvas is null || t == transform || t.parent is null) return;
        imageHome = t.parent;
        t.SetParent(canvas.transform, false);
        t.SetAsFirstSibling();
    }

    // Back inside the popup (as the back-most thing, where it is built), so it goes when the popup goes.
    private void ReturnImage()
    {
        if (!imageHome || !image.IsAlive()) return;
        var t = image.transform;
        t.SetParent(imageHome, false);
        t.SetAsFirstSibling();
        imageHome = null;
    }

    private void OnStillFade(float alpha)
    {
        if (image.IsAlive()) image.SetAlpha(alpha);
    }

    private void ReleaseStill()
    {
        if (image.IsAlive() && stillName is not null && image.sprite?.TextureName == stillName) image.sprite = null;
        if (stillName is not null) engine.Render.Textures.Remove(stillName);
        still?.Dispose();
        still = null;
        stillName = null;
    }
}
