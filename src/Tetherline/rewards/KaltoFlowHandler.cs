/*
 * Splits a payout into flying gem icons and launches them one after another from a start point to
 * the counter. Both spawn methods take their count from IconCount, turn the two transforms into
 * local positions, then draw each icon from the object pool through TakeKalto, fill its movement
 * settings and start it. They differ in the movement and in how the remainder is shared out.
 * Listeners must be added before a spawn, because each icon receives the listener list as it
 * stands when it is taken.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.KaltoFlow;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>
/// Spawns flying gem icons from a point to the counter on a UI canvas. The handler's rectangle covers the
/// screen, centred, so icon positions are in its local space with the origin at the screen's centre.
/// </summary>
public class KaltoFlowHandler : OvMonoBehaviour
{
    public const string DivisionByZeroWarning = "DIVISION BY ZEROOOO";
    /// <summary>
    /// The pool is asked by the full type name, so renaming Kalto or moving its namespace changes
    /// the key.
    /// </summary>
    private static readonly string KaltoKind = typeof(Kalto).FullName!;

    [Unwired("optional: a screen-space canvas needs no camera")]
    public Camera? referenceCamera;
    [Unwired("optional: gems fly on the layer they are built on")]
    public Canvas? canvas;
    /// <summary>
    /// Not a flight length: the span over which the distorted flight's launches are staggered. With
    /// 10 icons, 0.5 gives launches 0.05 apart.
    /// </summary>
    public float Time = 0.5f;
    public float DistortionFadeTime = 0.5f;
    public float Speed = 1000f;
    public float DistortionMagnitude = 0.5f;
    /// <summary>
    /// The same launch stagger for the two-step flight; SpreadTime and MoveTime go to the icon's
    /// movement itself.
    /// </summary>
    public float TwoStepTime = 0.5f;
    public float SpreadTime = 0.5f;
    public float SpreadMinSpeed = 25f;
    public float SpreadMaxSpeed = 100f;
    public float MoveTime = 1f;
    public EaseType SpreadEaseType = EaseType.easeInOutQuart;
    public EaseType MoveEaseType = EaseType.easeInOutCubic;

    /// <summary>Raised once per icon when it arrives, with the icon's value.</summary>
    public event Action<double>? OnKaltoReach;

    public KaltoFlowHandler SetReferenceCamera(Camera? cam)
    {
        referenceCamera = cam;
        return this;
    }

    public KaltoFlowHandler AddOnKaltoReach(Action<double> action)
    {
        // Adding the same action twice makes it run twice per icon, which would count each arrival
        // double.
        OnKaltoReach += action;
        return this;
    }

    public void SpawnKaltoFlowDistorted(double totalValue, double kaltoPerPoint, uint maxKalto, Transform pos, Transform target)
    {
        int n = IconCount(totalValue, kaltoPerPoint, maxKalto);
        Vector2 start = TransformToScreenPosition(pos), end = TransformToScreenPosition(target);
        // Whole payouts add up once a listener drops fractions, as Currency does: 25 gems on 10
        // icons give a share of 2.5 and a remainder of 5, so five icons carry 3.5 and five 2.5,
        // counted as 3 and 2, together 25. With n at 0 this double division does not throw, and
        // the loop is skipped.
        double share = totalValue / n;
        // This flight compares with the whole part of the remainder.
        int roundedUp = n == 0 ? 0 : (int)(totalValue % n);
        float step = n == 0 ? 0f : Time / n;
        float delay = 0f;
        for (int i = 0; i < n; i++)
        {
            var kalto = TakeKalto(start, end, i < roundedUp ? share + 1 : share);
            if (kalto is null) continue;
            // The settings object stays on the icon and is reused, so every field is written again
            // before the movement starts.
            var settings = kalto.DistortedMovementSettings ??= new DistortedMovementSettings();
            settings.DistortionFadeTime = DistortionFadeTime;
            settings.Speed = Speed;
            settings.DistortionMagnitude = DistortionMagnitude;
            settings.DistortionDirection = GameStreams.GemFlight.InsideUnitCircle;
            settings.Delay = delay;
            kalto.DistortedMovement();
            // Reached only after a launch, so an icon the pool could not supply leaves no gap in
            // the stagger.
            delay += step;
        }
    }

    public void SpawnKaltoFlowTwoStep(double totalValue, double kaltoPerPoint, uint maxKalto, Transform pos, Transform target)
    {
        int n = IconCount(totalValue, kaltoPerPoint, maxKalto);
        if (n == 0)
        {
            Debug.LogWarning(DivisionByZeroWarning);
            return;
        }
        Vector2 start = TransformToScreenPosition(pos), end = TransformToScreenPosition(target);
        double share = totalValue / n;
        // Kept as a double, so a fractional remainder rounds the number of larger icons up: 12.5
        // on 10 icons leaves 2.5, and three icons get the extra 1, where the distorted flight
        // gives it to two.
        double remainder = totalValue % n;
        float step = TwoStepTime / n;
        float delay = 0f;
        for (int i = 0; i < n; i++)
        {
            var kalto = TakeKalto(start, end, i < remainder ? share + 1 : share);
            if (kalto is null) continue;
            var settings = kalto.TwoStepMovementSettings ??= new TwoStepMovementSettings();
            settings.SpreadTime = SpreadTime;
            settings.SpreadMinSpeed = SpreadMinSpeed;
            settings.SpreadMaxSpeed = SpreadMaxSpeed;
            settings.MoveTime = MoveTime;
            settings.SpreadEaseType = SpreadEaseType;
            settings.MoveEaseType = MoveEaseType;
            settings.SpreadDirection = GameStreams.GemFlight.InsideUnitCircle;
            settings.Delay = delay;
            kalto.TwoStepMovement();
            delay += step;
        }
    }

    /// <summary>How many icons carry <paramref name="totalValue"/>: at least one (1.1 rounds down), at most <paramref name="maxKalto"/>.</summary>
    public static int IconCount(double totalValue, double kaltoPerPoint, uint maxKalto)
    {
        // 200 gems at 15 each give 13.3, so 13 icons; 1000 give 66.7, cut to a maximum of 50. A
        // NaN, as from 0 divided by 0, passes through Min and Max and becomes 0 icons.
        double count = Math.Min(VariableKaltoAmount(totalValue, kaltoPerPoint), maxKalto);
        return double.IsNaN(count) || count < 0 ? 0 : (int)count;
    }

    public static double VariableKaltoAmount(double totalValue, double kaltoPerPoint) => Math.Max(totalValue / kaltoPerPoint, 1.1);

    public Vector2 TransformToScreenPosition(Transform tr)
    {
        var world = tr.position;
        // Without a camera the canvas is a screen overlay, whose objects already sit in screen pixels.
        var screen = referenceCamera.IsAlive() ? referenceCamera.WorldToScreenPoint(world) : world;
        var size = engine.Screen;
        // Screen fractions are shifted so the centre is 0: a point a quarter of the way across
        // gives -0.25, which RateToPosition scales by the handler's own rectangle.
        var rate = new Vector2(screen.X / size.width - 0.5f, screen.Y / size.height - 0.5f);
        return RateToPosition(rate);
    }

    public Vector2 RateToPosition(Vector2 rate) => rate * RectTransform.Of(gameObject).rect.size;

    /// <summary>The listeners each spawned icon copies.</summary>
    protected Action<double>? ReachListeners => OnKaltoReach;

    private Kalto? TakeKalto(Vector2 start, Vector2 end, double value)
    {
        var pooler = ObjectPooler.Instance;
        if (!pooler.IsAlive()) return null;
        // A null return means no icon was available; both spawn loops skip that turn.
        if (pooler.GetPooledObject(KaltoKind) is not Kalto kalto) return null;

        canvas ??= GetComponentInParent<Canvas>();
        // A screen canvas draws over every world layer; its icons' particles take the front one.
        kalto.SetLayerSettings(SortingLayers.Count - 1, canvas.IsAlive() ? canvas.sortingOrder : 0);
        var t = kalto.transform;
        // Parented before the local values are set, so position, scale and rotation all count from
        // the handler and overwrite whatever the pooled icon had from its last flight.
        t.SetParent(transform, false);
        t.localPosition = new Vector3(start, 0f);
        t.localScale = Vector3.One;
        t.localRotation = 0f;
        kalto.MoveTarget = end;
        kalto.KaltoValue = value;
        // Assigned rather than added, so a reused icon drops its earlier listeners.
        kalto.OnKaltoReach = ReachListeners;
        return kalto;
    }
}
