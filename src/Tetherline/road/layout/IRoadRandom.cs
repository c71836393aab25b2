namespace Tetherline.Road.Layout;

/// <summary>The random picks the road planner makes; the engine's random source in the game, a script in tests.</summary>
public interface IRoadRandom
{
    /// <summary>An integer in [min, max).</summary>
    int Range(int min, int max);
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
