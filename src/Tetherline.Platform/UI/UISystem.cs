using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

public sealed class UISystem
{
    private readonly Engine engine;
    internal UISystem(Engine engine) { this.engine = engine; }
    internal void ProcessPointers() { _ = engine; }
}
