/*
 * Counts its Init and CleanUp calls for the pool tests to check, and supplies a prefab that builds
 * objects carrying it.
 */
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Framework;

public sealed class PooledProbe : PoolableObject
{
    public int InitCount;
    public int CleanUpCount;

    public override void Init() => InitCount++;
    public override void CleanUp() => CleanUpCount++;

    public static Prefab Prefab(string name = "Probe") =>
        new(name, static () => { var go = new GameObject("Probe"); go.AddComponent<PooledProbe>(); return go; });
}
