using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Look parameters shared by several renderers. There are no shaders: the hue/saturation/value/alpha
/// adjustment is applied to each renderer's colours on the CPU, so one material drives a whole group
/// (a group of objects cycling its hue together).
/// </summary>
public sealed class Material
{
    public const string HsvaAdjustProperty = "_HSVAAdjust";

    public Material(string name) { this.name = name; }

    public string name { get; }

    /// <summary>Added to hue (turns, wrapped), saturation, value and alpha (clamped).</summary>
    public Vector4 HsvaAdjust { get; set; }

    public void SetVector(string property, Vector4 value)
    {
        if (property != HsvaAdjustProperty) throw new ArgumentException($"Material '{name}' has no vector property '{property}'.", nameof(property));
        HsvaAdjust = value;
    }

    public Vector4 GetVector(string property)
    {
        if (property != HsvaAdjustProperty) throw new ArgumentException($"Material '{name}' has no vector property '{property}'.", nameof(property));
        return HsvaAdjust;
    }

    public override string ToString() => name;
}
