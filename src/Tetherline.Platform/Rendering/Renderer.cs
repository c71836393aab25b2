using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Anything drawn in the world. Drawn back to front by sorting layer, then <see cref="sortingOrder"/>,
/// then z (farther, larger z first). Live renderers register with the engine's render system.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string layerName = SortingLayerTable.Default;
    private int layerIndex;

    /// <summary>Slot in the render system's list while live; -1 otherwise.</summary>
    internal int RegistryIndex { get; set; } = -1;
    /// <summary>Registration ticket: equal keys draw in the order they went live.</summary>
    internal long Sequence { get; set; }

    public string sortingLayerName
    {
        get => layerName;
        set { layerIndex = Layers.Require(value); layerName = value; }
    }

    /// <summary>The layer's draw rank in the engine's <see cref="SortingLayerTable"/>.</summary>
    public int sortingLayerID
    {
        get => layerIndex;
        set
        {
            if ((uint)value >= (uint)Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "No sorting layer has that index.");
            layerIndex = value; layerName = Layers.NameOf(value);
        }
    }

    public int sortingOrder { get; set; }

    private SortingLayerTable Layers => engine.Layers.Sorting;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        layerIndex = Layers.DefaultIndex;
    }

    /// <summary>Tint multiplied into everything the renderer draws (straight alpha).</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Hue offset in turns added to the renderer's colours (on top of the material's).</summary>
    public float HueShift { get; set; }

    /// <summary>Optional shared look; its HSVA adjustment applies to every renderer that uses it.</summary>
    public Material? sharedMaterial { get; set; }

    /// <summary>Hidden renderers stay registered but draw nothing.</summary>
    public bool forceHidden { get; set; }

    /// <summary>World-space bounds of what the renderer draws now.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>
    /// True when nothing the renderer draws can reach the camera's view, so the frame skips it. Only renderers
    /// whose bounds hold all they draw say so; the rest are always drawn.
    /// </summary>
    protected internal virtual bool IsOutside(in Bounds view) => false;

    internal DrawKey Key => new(layerIndex, sortingOrder, transform.position.Z, Sequence);

    /// <summary>The HSVA adjustment in force: the material's plus the renderer's own hue shift.</summary>
    protected Vector4 ColorAdjustment
    {
        get
        {
            var a = sharedMaterial?.HsvaAdjust ?? Vector4.Zero;
            a.X += HueShift;
            return a;
        }
    }

    /// <summary>A straight-alpha colour multiplied by the tint, shifted, premultiplied for the batcher.</summary>
    protected Color VertexColor(Vector4 rgba)
    {
        var tinted = rgba * color.ToVector4();
        return ColorAdjust.Premultiply(ColorAdjust.ShiftHsva(tinted, ColorAdjustment));
    }

    protected Color VertexColor() => VertexColor(Vector4.One);

    /// <summary>Adds this renderer's triangles to the frame.</summary>
    protected internal abstract void Draw(RenderBatcher batch);

    /// <summary>Advances time-based state (trails, particles) once per frame; most renderers have none.</summary>
    protected internal virtual void Simulate(float deltaTime) { }

    protected internal virtual bool NeedsSimulation => false;

    protected internal override void OnBecameLive() => engine.Render.Register(this);
    protected internal override void OnBecameDead() => engine.Render.Unregister(this);
}
