using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

/// <summary>
/// A pearl car whose colours cycle: its body and light trail use the game manager's rainbow material. A hue
/// shift cannot colour white, so the pale body is tinted to a full colour that the material turns round the wheel.
/// </summary>
public class RainbowCar : Car
{
    public static readonly Color BodyTint = new(255, 118, 118);

    public override CarTypes CarType => CarTypes.RainbowCar;

    protected override void OnEnable() => ApplyRainbow();

    public override void Init()
    {
        base.Init();
        ApplyRainbow();
    }

    private void ApplyRainbow()
    {
        var material = Port?.RainbowMaterial;
        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.sharedMaterial = material;
            spriteRenderer.color = BodyTint;
        }
        if (carTrail.IsAlive()) carTrail.sharedMaterial = material;
        if (typeAura.IsAlive()) typeAura.sharedMaterial = material;
    }
}
