using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>
/// Keeps a 9:16 view on narrower screens, by camera size or by viewport bands. Scale keeps the width of the
/// 9:16 view on narrower windows (showing more height) and follows the camera's zoom and every resize;
/// wider windows show the same height and more world sideways, so the road ahead is never less than in 9:16.
/// </summary>
public class RatioFitter : MonoBehaviour
{
    public enum AdjustMethod
    {
        Rect = 0,
        Scale = 1,
    }

    public const float TargetAspect = 0.5625f;
    public const float WideSize = 5.12f;
    /// <summary>Half the visible width of the 9:16 view in world units.</summary>
    public const float HalfWidth = 2.88f;

    public AdjustMethod Method;

    /// <summary>The viewport the Rect method chose and gave the camera, as fractions of the window (x, y, width, height).</summary>
    public Tetherline.Platform.UI.Rect Viewport { get; private set; } = new(0, 0, 1, 1);

    private Action<int, int>? onResized;

    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (Method == AdjustMethod.Scale)
        {
            // The camera grows its shown height itself, at every zoom and window size.
            if (camera.IsAlive()) camera.minimumAspect = TargetAspect;
            return;
        }
        Fit();
        onResized ??= (_, _) => Fit();
        engine.Screen.Resized += onResized;
    }

    protected override void OnDestroy()
    {
        if (onResized is not null) engine.Screen.Resized -= onResized;
    }

    private void Fit()
    {
        Viewport = ViewportFor(engine.Screen.width / (float)engine.Screen.height);
        var camera = GetComponent<Camera>();
        if (camera.IsAlive()) camera.rect = Viewport;
    }

    /// <summary>The half height shown for a design half height of <see cref="WideSize"/>.</summary>
    public static float SizeFor(float aspect) => Camera.HalfHeightFor(WideSize, TargetAspect, aspect);

    public static Tetherline.Platform.UI.Rect ViewportFor(float aspect)
    {
        if (aspect > TargetAspect) return new(0, 0, 1, 1);
        float c = aspect / TargetAspect;
        return c < 1f ? new(0, (1f - c) * 0.5f, 1, c) : new((1f - 1f / c) * 0.5f, 0, 1f / c, 1);
    }
}
