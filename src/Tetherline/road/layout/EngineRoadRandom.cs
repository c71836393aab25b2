using Tetherline.Platform.Core;

namespace Tetherline.Road.Layout;

/// <summary>The road planner's picks drawn from the engine's random source, so a seed repeats a road.</summary>
public sealed class EngineRoadRandom : IRoadRandom
{
    private readonly RandomSource source;

    public EngineRoadRandom(RandomSource source) { this.source = source; }

    public int Range(int min, int max) => source.Range(min, max);
    public float Range(float min, float max) => source.Range(min, max);
    public float Value => source.Value;
}
