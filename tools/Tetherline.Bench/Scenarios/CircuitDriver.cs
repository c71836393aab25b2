/*
 * Steers one car round its circuit on each fixed step, runs three guide searches from its
 * position, and counts the gate, guide and collision events that EngineScenario.Verify later
 * checks. Circuit is assigned after the component is added, so Awake must not depend on it.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Bench.Scenarios;

/// <summary>Keeps a car on its circuit the way the game's cars move: velocity and heading set every step, guides queried.</summary>
internal sealed class CircuitDriver : MonoBehaviour
{
    private readonly Collider2D[] guideHits = new Collider2D[1];
    private Rigidbody2D body = null!;
    private int guideMask, releaseMask;

    public int Circuit;
    public int GateEnters, GateExits, GuideHits, Crashes;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>()!;
        guideMask = LayerMask.GetMask("AIReleaseGuide");
        releaseMask = LayerMask.GetMask("AIEarlyReleaseGuide", "AIReleaseGuide");
    }

    protected override void FixedUpdate()
    {
        var p = body.position;
        var v = TrackLayout.Steer(Circuit, p);
        body.velocity = v;
        // Heading is in degrees with zero along +Y: a velocity of (0, 8) gives 0 and (-8, 0) gives
        // 90.
        transform.rotation = MathHelper.ToDegrees(MathF.Atan2(-v.X, v.Y));
        // The one-slot buffer is enough because only the count is read. A collider on
        // AIReleaseGuide matches this mask and the next, so it adds two.
        if (Physics2D.OverlapCircleNonAlloc(p, 0.5f, guideHits, guideMask) > 0) GuideHits++;
        if (Physics2D.OverlapCircleNonAlloc(p, 0.5f, guideHits, releaseMask) > 0) GuideHits++;
        if (Physics2D.OverlapCircle(p, 0.5f, LayerMask.GetMask("AIFlingGuide")) is not null) GuideHits++;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => GateEnters++;
    protected override void OnTriggerExit2D(Collider2D other) => GateExits++;
    protected override void OnCollisionEnter2D(Collision2D collision) => Crashes++;
}
