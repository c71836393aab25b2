using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// The studio's base behaviour: sibling components looked up once and cached, and scale-in/out tweens.
/// There is no 3D physics in this engine, so unlike the 2D body there is no 3D rigid-body cache.
/// </summary>
public abstract class OvMonoBehaviour : MonoBehaviour
{
    /// <summary>Returns the cached component, looking it up on this object when the cache is empty.</summary>
    protected T? Cached<T>(ref T? cache) where T : Component
    {
        if (!cache) cache = GetComponent<T>();
        return cache;
    }
}
