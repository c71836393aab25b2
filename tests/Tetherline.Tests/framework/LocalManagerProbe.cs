using Orvane;

namespace Tetherline.Tests.Framework;

/// <summary>A scene-local manager: its own creation hook replaces the base one.</summary>
public sealed class LocalManagerProbe : MonoSingleton<LocalManagerProbe>
{
    public int InitCount;
    public override void Init() => InitCount++;
    protected override void Awake() { }
}
