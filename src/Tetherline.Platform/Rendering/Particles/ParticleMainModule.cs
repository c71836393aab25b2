namespace Tetherline.Platform.Rendering;

/// <summary>Start values and the system's cycle.</summary>
public sealed class ParticleMainModule
{
    private int maxParticlesValue = 1000;

    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    public FloatRange startLifetime { get; set; } = 5f;
    public FloatRange startSpeed { get; set; } = 5f;
    public FloatRange startSize { get; set; } = 1f;
    /// <summary>Degrees.</summary>
    public FloatRange startRotation { get; set; } = 0f;
    public ColorRange startColor { get; set; } = Microsoft.Xna.Framework.Color.White;
    /// <summary>Multiplies a downward pull of 9.81 units/s².</summary>
    public float gravityModifier { get; set; }
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool useUnscaledTime { get; set; }

    /// <summary>Live particles the system holds; setting it reallocates (set it while building, not per frame).</summary>
    public int maxParticles
    {
        get => maxParticlesValue;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The particle cap cannot be negative.");
            if (value == maxParticlesValue) return;
            maxParticlesValue = value;
            CapacityChanged?.Invoke(value);
        }
    }

    internal Action<int>? CapacityChanged;
}
