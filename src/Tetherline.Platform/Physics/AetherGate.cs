namespace Tetherline.Platform.Physics;

/// <summary>
/// Aether keeps scratch shapes in static fields (chain contacts and chain ray casts share them), so two
/// engines on different threads, as tests run, must not step or ray-cast at the same time.
/// </summary>
internal static class AetherGate
{
    public static readonly Lock Gate = new();
}
