namespace Tetherline.Platform.Rendering;

/// <summary>Particles emitted at once at a time into the cycle, repeated <see cref="Cycles"/> times every <see cref="Interval"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
