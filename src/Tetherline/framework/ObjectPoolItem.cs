using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>One entry of the pool's list: a template, how many copies to make up front, a key, and whether more may be made.</summary>
[Serializable]
public sealed class ObjectPoolItem
{
    /// <summary>The template; its root carries the <see cref="PoolableObject"/> whose class names the pool kind.</summary>
    public Prefab? ObjectToPool;
    public int AmountToPool;
    public string Key = "";
    public bool ShouldExpand;

    /// <summary>The class name of the template's poolable component, known once a copy has been made.</summary>
    internal string? Kind { get; set; }

    public override string ToString() => ObjectToPool is null ? base.ToString()! : ObjectToPool + "Key: " + Key;
}
