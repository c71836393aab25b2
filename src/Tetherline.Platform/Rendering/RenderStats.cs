/*
 * Carries one drawn frame's counters by value; Renderers includes hidden and out-of-view ones that
 * the world pass skipped.
 */
namespace Tetherline.Platform.Rendering;

/// <summary>What the last drawn frame cost.</summary>
public readonly record struct RenderStats(int DrawCalls, int Renderers, int Sprites, int Triangles, int TextureSwitches)
{
    public override string ToString() => $"{DrawCalls} draw calls, {Renderers} renderers, {Sprites} sprites, {Triangles} triangles, {TextureSwitches} texture switches";
}
