using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Animation;

/// <summary>Anything with a tintable colour (sprite renderers, interface graphics) that a colour tween can drive.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
