using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// Jitters a transform's local position for a while, optionally dampened. Put it on an object whose
/// parent does the moving (the game camera sits under its follow rig), so the jitter and the follow
/// never fight over one position. The desktop build has no debug key for a test shake.
/// </summary>
public class Shake : OvMonoBehaviour
{
    public Transform? camTransform;
    public bool IsUnscaled = true;
    /// <summary>Seconds left; writing it starts a shake without changing <see cref="shakeTime"/>.</summary>
    public float shakeDuration;
    public float shakeTime;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public bool WillShakeDampen;
    public Vector3 originalPos;

    // Its own sequence, so shaking never shifts the game's random draws.
    private readonly RandomSource random = new(7177);

    protected override void Awake()
    {
        camTransform ??= transform;
    }

    protected override void OnEnable()
    {
        originalPos = (camTransform ?? transform).localPosition;
    }

    public void StartShake(float duration)
    {
        shakeDuration = duration;
        shakeTime = duration;
    }

    public void AddShake(float duration) => shakeDuration = MathHelper.Clamp(shakeDuration + duration, 0f, shakeTime);

    protected override void Update()
    {
        var target = camTransform ?? transform;
        if (shakeDuration <= 0f)
        {
            shakeDuration = 0f;
            target.localPosition = originalPos;
            return;
        }
        // With reduced motion the shake runs its time out without moving anything.
        float amount = PlayerSettings.ReducedMotion ? 0f : shakeAmount;
        if (WillShakeDampen && shakeTime > 0f) amount *= Math.Clamp(shakeDuration / shakeTime, 0f, 1f);
        target.localPosition = originalPos + InsideUnitSphere() * amount;
        shakeDuration -= (IsUnscaled ? Time.unscaledDeltaTime : Time.deltaTime) * decreaseFactor;
    }

    private Vector3 InsideUnitSphere()
    {
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }
}
