using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Replay;

/// <summary>
/// A translucent copy of a recorded game driving along: it follows the recorded path (places and headings)
/// and has no body, collider or trigger, so nothing on the road and nothing of the player's game can feel it.
/// It is drawn only while it is within <see cref="DrawWithin"/> of the player's car, where the road is laid.
/// </summary>
public sealed class GhostCar : MonoBehaviour
{
    /// <summary>World units either way of the player past which the ghost is not drawn (about a screen and a half).</summary>
    public const float DrawWithin = 24f;
    public static readonly Color Tint = new(170, 220, 255, 110);

    public RunReplay? Replay;
    public RunRecorder? Recorder;
    public SpriteRenderer? Body;

    protected override void LateUpdate()
    {
        if (Replay is null || !Recorder.IsAlive() || !Body.IsAlive()) return;
        var path = Replay.Path;
        var car = CarFactory.Instance?.PlayerCar;
        if (path.Count == 0 || !car.IsAlive()) { Body.enabled = false; return; }
        if (Body.sprite is null) CopyLook(car);

        int start = Recorder.GameStartPlayFrame;
        float t = start < 0 ? 0f : (Recorder.PlayFrame - start) / (float)RunReplay.PathEvery;
        int i = (int)t;
        if (i >= path.Count - 1 && t > path.Count - 1) { Body.enabled = false; return; }
        var a = path[Math.Min(i, path.Count - 1)];
        var b = path[Math.Min(i + 1, path.Count - 1)];
        float k = t - i;
        var position = new Vector2(a.X + (b.X - a.X) * k, a.Y + (b.Y - a.Y) * k);
        float turn = b.Heading - a.Heading;
        turn -= 360f * MathF.Round(turn / 360f);
        transform.position = new Vector3(position, 0f);
        transform.rotation = a.Heading + turn * k;
        var player = car!.transform.position;
        Body.enabled = Vector2.DistanceSquared(position, new Vector2(player.X, player.Y)) <= DrawWithin * DrawWithin;
    }

    private void CopyLook(Car car)
    {
        var look = car.GetComponent<SpriteRenderer>();
        if (!look.IsAlive()) return;
        Body!.sprite = look.sprite;
        Body.size = look.size;
        transform.localScale = car.transform.localScale;
    }
}
