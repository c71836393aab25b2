namespace Tetherline.Platform.Rendering;

/// <summary>How many particles are born: a steady rate per second, per unit travelled, and bursts.</summary>
public sealed class ParticleEmissionModule
{
    private ParticleBurst[] burstArray = Array.Empty<ParticleBurst>();

    public bool enabled { get; set; } = true;
    public float rateOverTime { get; set; } = 10f;
    public float rateOverDistance { get; set; }

    public int burstCount => burstArray.Length;
    public ParticleBurst GetBurst(int index) => burstArray[index];
    public void SetBursts(params ParticleBurst[] bursts) => burstArray = (ParticleBurst[])bursts.Clone();
}
