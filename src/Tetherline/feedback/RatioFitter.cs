using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>Keeps a 9:16 view on narrower screens, by camera size or by viewport bands.</summary>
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

    protected override void Start()
    {
        float aspect = engine.Screen.width / (float)engine.Screen.height;
        var camera = GetComponent<Camera>();
        if (Method == AdjustMethod.Scale)
        {
            if (camera) camera!.orthographicSize = SizeFor(aspect);
        }
        else
        {
            Viewport = ViewportFor(aspect);
            if (camera) camera!.rect = Viewport;
        }
    }

    public static float SizeFor(float aspect) => aspect > TargetAspect ? WideSize : HalfWidth / aspect;

    public static Tetherline.Platform.UI.Rect ViewportFor(float aspect)
    {
        if (aspect > TargetAspect) return new(0, 0, 1, 1);
        float c = aspect / TargetAspect;
        return c < 1f ? new(0, (1f - c) * 0.5f, 1, c) : new((1f - 1f / c) * 0.5f, 0, 1f / c, 1);
    }
}
