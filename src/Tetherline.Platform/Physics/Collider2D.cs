using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }
}
