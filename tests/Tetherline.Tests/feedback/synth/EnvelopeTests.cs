
/*
 * Checks the synth's volume envelopes at chosen times and sample by sample: the staged Adsr, and
 * the decay that is advanced one sample per call.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class EnvelopeTests
{
    /// <summary>
    /// Times run from the note's start: the peak is at 0.01, the decay ends at 0.06, and Hold
    /// starts the release at 0.2, ending at 0.3. So 0.035 is halfway down the decay, at 0.75, and
    /// 0.25 halfway through the release, at 0.25.
    /// </summary>
    private static readonly Adsr Note = new(Attack: 0.01f, Decay: 0.05f, Sustain: 0.5f, Hold: 0.2f, Release: 0.1f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.035f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.3f, 0f)]
    [InlineData(1f, 0f)]
    public void Adsr_passes_through_its_stages(float t, float expected) =>
        Assert.Equal(expected, Note.Level(t), 3);

    [Fact]
    public void Adsr_released_during_its_attack_falls_from_where_it_got_to()
    {
        // Hold ends halfway up the attack, so the release must start from 0.5; starting from the
        // sustain or peak level would click in general.
        var early = new Adsr(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Hold: 0.05f, Release: 0.1f);
        Assert.Equal(0.5f, early.Level(0.05f), 3);
        Assert.True(early.Level(0.06f) < 0.5f);
        Assert.Equal(0f, early.Level(early.Length), 3);
    }

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(0.002f, 0.3f)]
    public void The_running_decay_follows_the_attack_decay_curve(float attack, float tau)
    {
        // The running form carries its state from call to call, so error could build up; eight
        // time constants compare it with the direct formula until the sound has all but died away.
        var envelope = new DecayEnvelope(attack, tau);
        for (int i = 0; i < SynthFormat.Samples(8f * tau); i++)
            Assert.Equal(Envelopes.AttackDecay(i * SynthFormat.SampleTime, attack, tau), envelope.Next(), 0.001f);
    }

    [Fact]
    public void Adsr_has_no_jumps()
    {
        float previous = 0f;
        // Runs 0.01 seconds past the end so that the landing on zero is checked too.
        for (int i = 1; i < SynthFormat.Samples(Note.Length + 0.01f); i++)
        {
            float level = Note.Level(i * SynthFormat.SampleTime);
            Assert.True(MathF.Abs(level - previous) < 0.01f, $"jump at sample {i}");
            previous = level;
        }
    }
}
