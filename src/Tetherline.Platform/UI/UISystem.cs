using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

public sealed class UISystem
{
    private readonly Engine engine;
    internal UISystem(Engine engine) { this.engine = engine; }
    internal void ProcessPointers() { _ = engine; }
    /// <summary>Draws every canvas over the world; called by the render system after the world pass.</summary>
    internal void Draw(GraphicsDevice device) { _ = device; }
}
