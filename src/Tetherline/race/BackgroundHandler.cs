using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;

/// <summary>The camera background: follows the colour level and darkens in fever.</summary>
public class BackgroundHandler : OvMonoBehaviour
{
    /// <summary>
    /// The game's camera. While a scene is still being built the loader's title card camera is the main one,
    /// so a colour set then would miss the game's own camera; the scene wires it here.
    /// </summary>
    public Camera? targetCamera;

    public const string FadeName = "BackgroundColor";
    public const float FadeSeconds = 1f;
    /// <summary>The brightness every level colour sinks to in full fever.</summary>
    public const float FeverValue = 0.3f;

    private readonly TweenArgs fadeArgs = new() { Name = FadeName, Time = FadeSeconds, EaseType = EaseType.linear };
    private readonly Action<Color> onColorUpdate;
    private Color fadeTarget;

    public BackgroundHandler()
    {
        onColorUpdate = OnColorUpdate;
        fadeArgs.OnComplete = () => OnColorComplete(fadeTarget);
    }

    public void ChangeBackgroundColor(Color color, bool withFade)
    {
        if (!withFade)
        {
            OnColorUpdate(color);
            return;
        }
        var camera = TargetCamera;
        fadeTarget = color;
        Tween.Stop(gameObject, FadeName);
        Tween.ValueTo(gameObject, camera.IsAlive() ? camera.backgroundColor : color, color, fadeArgs, onColorUpdate);
    }

    public void OnColorUpdate(Color color)
    {
        var camera = TargetCamera;
        if (!camera.IsAlive()) return;
        float dial = RacingManager.Instance is { } racing ? racing.FeverDial : 0f;
        camera.backgroundColor = Darkened(color, dial);
    }

    private Camera? TargetCamera => targetCamera ? targetCamera : Camera.main;

    public void OnColorComplete(Color color)
    {
        var racing = RacingManager.Instance;
        if (racing is null || !racing.IsFeverMode) return;
        var car = racing.PlayerCar;
        if (!car.IsAlive()) return;
        car.UpdateCarTrailColor(color);
        car.CurrentTrailColor = color;
    }

    /// <summary>The colour with its brightness moved towards <see cref="FeverValue"/> by the fever dial (0..1).</summary>
    public static Color Darkened(Color color, float feverDial)
    {
        var hsv = new ColorHSV(color);
        hsv.v += (FeverValue - hsv.v) * Math.Clamp(feverDial, 0f, 1f);
        return hsv.ToColor();
    }
}
