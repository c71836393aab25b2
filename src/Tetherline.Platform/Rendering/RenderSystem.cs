using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

public sealed class RenderSystem
{
    private readonly Engine engine;
    internal RenderSystem(Engine engine) { this.engine = engine; _ = this.engine; }
    public TextureStore Textures { get; } = new();
}
