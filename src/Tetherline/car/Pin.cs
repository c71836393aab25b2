using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>
/// A turn's rope anchor; holds one joint per roped car, keyed by race index.
/// <para>
/// What a pin object must carry: a child object of the turn piece placed at the turn's pivot, with a
/// <see cref="SpriteRenderer"/> showing "prop/pin_lit" on the piece's decor sorting layer and this
/// behaviour; nothing else. The piece's <c>Pin</c> field
/// points at it. The pin needs no collider or rigid body: each roped car gets a pooled
/// <see cref="PinJoint"/> (a <see cref="PinHinge2D"/>) parented under the pin at local (0, 0, 0), so the
/// pin's world position is the hinge's anchor. The pool must therefore hold the "PinJoint" item, which
/// the car part registers.
/// </para>
/// </summary>
public class Pin : OvMonoBehaviour
{
    public const string PinHighlightAnimName = "PinHighlightAnim";
    public const string PinConnectionAnimationName = "PinConnectionAnimation";
    private const float HighlightTime = 0.12f;
    private const float PopScale = 1.2f;

    /// <summary>Cars that can hang on one pin at once: a full race field.</summary>
    public const int MostRopedCars = 8;

    // Sized for a full race field up front: the first car to hook a pin must not grow it.
    public Dictionary<int, PinJoint> connectedPins = new(MostRopedCars);

    private readonly Action<Color> updateColor;
    // Tween tables are copied when a tween starts, so these serve every highlight and pop.
    private readonly TweenArgs highlightArgs = new() { Name = PinHighlightAnimName, Time = HighlightTime };
    private static readonly TweenArgs PopArgs = new() { Name = PinConnectionAnimationName, X = 1f, Y = 1f, Time = 1f, EaseType = EaseType.easeOutElastic };

    public Pin() { updateColor = UpdateColor; }

    protected override void Start()
    {
        connectedPins.Clear();
        Disable();
    }

    public void Disable()
    {
        var current = spriteRenderer.IsAlive() ? spriteRenderer.color : Color.White;
        ChangeColor(current.SetColorS(0.2f).SetColorV(0.5f), EaseType.easeOutSine);
    }

    public void Enable() => ChangeColor(Color.White, EaseType.easeInSine);

    public void ChangeColor(Color color, EaseType easeType)
    {
        Tween.Stop(gameObject, PinHighlightAnimName);
        var from = spriteRenderer.IsAlive() ? spriteRenderer.color : Color.White;
        highlightArgs.EaseType = easeType;
        Tween.ValueTo(gameObject, from, color, highlightArgs, updateColor);
    }

    public void UpdateColor(Color newColor)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.color = newColor;
    }

    /// <summary>The pop of a rope landing: up to 1.2 and an elastic wobble back.</summary>
    public void RopeConnected()
    {
        Tween.Stop(gameObject, PinConnectionAnimationName);
        transform.localScale = new Vector3(PopScale, PopScale, PopScale);
        Tween.ScaleTo(gameObject, PopArgs);
    }

    public void AttachToJoint(int carIndex, Rigidbody2D carBody)
    {
        if (connectedPins.ContainsKey(carIndex)) return;
        var pooler = ObjectPooler.Instance;
        var joint = pooler.IsAlive() ? PinJoint.Take(pooler, carBody) : null;
        if (joint is null) return;
        joint.transform.SetParent(transform, false);
        joint.transform.localPosition = Vector3.Zero;
        joint.AttachToJoint(carBody);
        connectedPins[carIndex] = joint;
    }

    public void DetachFromJoint(int carIndex)
    {
        if (!connectedPins.TryGetValue(carIndex, out var joint)) return;
        if (joint && joint.isActive) joint.DetachFromJoint();
        connectedPins.Remove(carIndex);
    }
}
