using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Tetherline.Menu;

/// <summary>
/// Turns an interface picture's colours with the game manager's rainbow material, so a rainbow car on a
/// screen cycles in step with the one on the road. The picture is tinted to a full colour first: a hue
/// shift cannot colour white.
/// </summary>
public class RainbowTint : OvMonoBehaviour, IVertexColorModifier
{
    public Graphic? target;

    protected override void OnEnable()
    {
        if (target.IsAlive()) target.vertexColorModifier = this;
    }

    protected override void OnDisable()
    {
        if (target.IsAlive() && target.vertexColorModifier == this) target.vertexColorModifier = null;
    }

    public Color ModifyVertexColor(int index, Vector2 localPosition, Rect rect, Color color)
    {
        var gm = Port<IMenuRound>.Instance;
        var material = gm is not null ? gm.rainbowMaterial : null;
        var tint = color.ToVector4() * RainbowCar.BodyTint.ToVector4();
        var adjust = material?.HsvaAdjust ?? Vector4.Zero;
        // A little hue across the picture, so it reads as a sheen rather than a flat colour.
        float across = rect.height > 0f ? (localPosition.Y - rect.y) / rect.height : 0f;
        adjust.X += across * 0.25f;
        return new Color(ColorAdjust.ShiftHsva(tint, adjust));
    }
}
