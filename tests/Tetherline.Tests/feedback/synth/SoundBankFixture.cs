
namespace Tetherline.Tests.Feedback.Synth;

/// <summary>One bank for the whole test class: generating it is the expensive part.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Generate();
}
