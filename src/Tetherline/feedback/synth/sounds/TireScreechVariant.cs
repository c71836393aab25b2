namespace Tetherline.Feedback.Synth.Sounds;

/// <summary>What tells one screech apart from another: its pitch, how it wobbles, and how pure the squeal is.</summary>
public readonly record struct TireScreechVariant(
    float SquealHz,
    float WobbleCycles,
    float WobbleDepth,
    float Q,
    float ToneLevel,
    float LoopSeconds);
