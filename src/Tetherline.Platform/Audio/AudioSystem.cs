using Tetherline.Platform.Core;

namespace Tetherline.Platform.Audio;

public sealed class AudioSystem : IDisposable
{
    private readonly Engine engine;
    internal AudioSystem(Engine engine, bool silent) { this.engine = engine; Silent = silent; }
    public bool Silent { get; private set; }
    internal void Update() { _ = engine; }
    public void Dispose() { }
}
