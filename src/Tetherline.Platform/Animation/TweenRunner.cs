using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

public sealed class TweenRunner
{
    private readonly Engine engine;
    internal TweenRunner(Engine engine) { this.engine = engine; }
    internal void Update(float scaledDelta, float unscaledDelta) { _ = engine; _ = scaledDelta; _ = unscaledDelta; }
}
