using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>Spawns flying gem icons from a point to the counter on a UI canvas.</summary>
public class KaltoFlowHandler : OvMonoBehaviour
{
    public Camera? referenceCamera;
    public Canvas? canvas;
    public float Time = 0.5f;
    public float DistortionFadeTime = 0.5f;
    public float Speed = 1000f;
    public float DistortionMagnitude = 0.5f;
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
        OnKaltoReach += action;
        return this;
    }

    public void SpawnKaltoFlowDistorted(double totalValue, double kaltoPerPoint, uint maxKalto, Transform pos, Transform target)
    {
        // TODO(skeleton): n icons of the distorted flight, each handed the OnKaltoReach listeners
    }

    public void SpawnKaltoFlowTwoStep(double totalValue, double kaltoPerPoint, uint maxKalto, Transform pos, Transform target)
    {
        // TODO(skeleton): n icons of the two-step flight ("DIVISION BY ZEROOOO" warning for n = 0)
    }

    public static double VariableKaltoAmount(double totalValue, double kaltoPerPoint) => Math.Max(totalValue / kaltoPerPoint, 1.1);

    public Vector2 TransformToScreenPosition(Transform tr)
    {
        // TODO(skeleton): world position through referenceCamera to screen rate minus 0.5, then RateToPosition
        return Vector2.Zero;
    }

    public Vector2 RateToPosition(Vector2 rate)
    {
        // TODO(skeleton): rate x the size of the handler's own rectangle
        return rate;
    }

    /// <summary>The listeners each spawned icon copies.</summary>
    protected Action<double>? ReachListeners => OnKaltoReach;
}
