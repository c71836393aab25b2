using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>
/// The lightning car's rope: a crackling bolt instead of a thrown line. The rope's own line is the bolt's
/// soft glow; a chain of thin segments zig-zags along it and jumps to a new shape every few frames.
/// </summary>
public class RopeLightning : Rope
{
    public static readonly Color PlayerGlowColor = new(120, 210, 255, 120);
    public static readonly Color OtherGlowColor = new(120, 210, 255, 60);
    public static readonly Color BoltColor = new(225, 248, 255);
    public const float BoltWidth = 0.06f;
    /// <summary>Largest sideways jump of a bolt kink, world units.</summary>
    public const float Jag = 0.22f;
    public const int FramesPerShape = 3;

    public ParticleSystem? pinLightning;
    /// <summary>The bolt's segments, in order from the car to the pin.</summary>
    public SpriteRenderer[] bolt = Array.Empty<SpriteRenderer>();

    public override void PlayRopeFling() { }

    protected override Color LineColor(bool player) => player ? PlayerGlowColor : OtherGlowColor;

    public override void OnPinAttached()
    {
        if (isPlayer) SoundManager.PlayLightningShock(0.2f);
        if (pinLightning.IsAlive() && pinToConnect.IsAlive())
        {
            pinLightning.transform.position = pinToConnect.transform.position;
            pinLightning.Play();
        }
        base.OnPinAttached();
    }

    public override void Hide()
    {
        if (isPlayer) SoundManager.StopLightningShock(0.2f);
        if (pinLightning.IsAlive()) pinLightning.Stop();
        AnimateToCar();
    }

    public override void ChangeSortingLayer(string sortingLayer)
    {
        base.ChangeSortingLayer(sortingLayer);
        for (int i = 0; i < bolt.Length; i++) bolt[i].sortingLayerName = sortingLayer;
        if (pinLightning.IsAlive()) pinLightning.sortingLayerName = sortingLayer;
    }

    protected override void OnHeightChanged(float height) => ShapeBolt(height);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Height <= 0f) return;
        if (Time.frameCount % FramesPerShape == 0) ShapeBolt(Height);
        if (pinLightning.IsAlive() && pinToConnect.IsAlive()) pinLightning.transform.position = pinToConnect.transform.position;
    }

    /// <summary>Lays the segments from the anchor to <paramref name="height"/> along the rope, kinked sideways; both ends stay on the line.</summary>
    private void ShapeBolt(float height)
    {
        int n = bolt.Length;
        if (n == 0) return;
        bool on = height > 0f;
        // A frame-count hash keeps the game's random sequence untouched.
        uint seed = (uint)(Time.frameCount / FramesPerShape) * 2654435761u + (uint)GetHashCode();
        var from = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            var r = bolt[i];
            r.enabled = on;
            if (!on) continue;
            float y = height * (i + 1) / n;
            float x = i == n - 1 ? 0f : Jag * (Hash01(seed + (uint)i * 747796405u) * 2f - 1f);
            var to = new Vector2(x, y);
            var d = to - from;
            float length = d.Length();
            var t = r.transform;
            t.localPosition = new Vector3((from + to) * 0.5f, 0f);
            t.localRotation = MathHelper.ToDegrees(MathF.Atan2(-d.X, d.Y));
            r.size = new Vector2(BoltWidth, length + BoltWidth);
            from = to;
        }
    }

    private static float Hash01(uint h)
    {
        h ^= h >> 16; h *= 0x7feb352du; h ^= h >> 15; h *= 0x846ca68bu; h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
