using Tetherline.Platform.Core;

namespace Tetherline.Platform.Input;

public sealed class InputSystem
{
    private readonly Engine engine;
    internal InputSystem(Engine engine) { this.engine = engine; }
    internal void BeginFrame() { _ = engine; }
}
