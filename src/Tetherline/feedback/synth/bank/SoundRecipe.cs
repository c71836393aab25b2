namespace Tetherline.Feedback.Synth.Bank;

/// <summary>How to make one sound: its catalogue name, kind, and the generator that turns a seed into finished samples.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<int, float[]> Generate);
