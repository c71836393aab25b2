
/*
 * Checks the generated sound bank as a whole: levels, clean ends, loop seams, seeding and lookup.
 * Names turns the recipe catalogue into theory rows, so a new recipe is tested without a change
 * here. The tests read one bank from the class fixture and must not alter it, since the others see
 * the same clips. Only the seeding test generates further banks.
 */
namespace Tetherline.Tests.Feedback.Synth;

public class SoundBankTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank;

    public SoundBankTests(SoundBankFixture fixture) { bank = fixture.Bank; }

    public static TheoryData<string> AllSounds() => Names(null);
    public static TheoryData<string> OneShots() => Names(SoundKind.OneShot);
    public static TheoryData<string> Loops() => Names(SoundKind.Loop);

    private static TheoryData<string> Names(SoundKind? kind)
    {
        var names = new TheoryData<string>();
        // A null kind lets each recipe through; otherwise just the recipes of that kind give a
        // row.
        foreach (var recipe in SoundCatalogue.Recipes)
            if (kind == null || recipe.Kind == kind) names.Add(recipe.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_finite_and_within_full_scale(string name)
    {
        var samples = bank[name].Samples;

        Assert.True(samples.Length > SynthFormat.Samples(0.02f));
        Assert.All(samples, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Loudness.Peak(samples), 0.05f, ClipFinisher.Ceiling);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_at_silence(string name)
    {
        var samples = bank[name].Samples;
        float peak = Loudness.Peak(samples);

        Assert.True(MathF.Abs(samples[0]) < 1e-3f, $"starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 1e-3f, $"ends at {samples[^1]}");
        // The last millisecond is already far down, so the end is a fade and not a cut.
        Assert.True(Loudness.Peak(samples.AsSpan(samples.Length - SynthFormat.Samples(0.001f))) < 0.02f * peak);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_click_or_a_dip(string name)
    {
        var samples = bank[name].Samples;

        // Played round, the step from the last sample to the first is no bigger than the steps near it.
        int near = SynthFormat.Samples(0.002f);
        // Centred on the buffer's length, the window holds the loop's last samples in its first
        // half and its first samples in the second. The seam therefore lies between near - 1 and
        // near.
        var around = SignalProbe.Around(samples, samples.Length, near);
        float seamStep = MathF.Abs(around[near] - around[near - 1]);
        // Percentile 1.0 is the largest step. The halves are measured apart so that the seam step
        // itself does not enter its own yardstick.
        float nearbyStep = MathF.Max(SignalProbe.StepPercentile(around.AsSpan(0, near), 1.0), SignalProbe.StepPercentile(around.AsSpan(near), 1.0));
        Assert.True(seamStep <= 1.5f * nearbyStep, $"seam step {seamStep}, steps nearby up to {nearbyStep}");

        // Noisy loops hide a cut among their ordinary steps; the splash of highs a cut makes shows it: the
        // seam must splash no more than the loudest of the loop's other moments.
        double seamClick = SignalProbe.ClickAt(samples, 0);
        double loudestElsewhere = 0;
        // Centres run in 10 ms strides and stay at least 10 ms from the ends, so the half
        // millisecond measured round each one leaves the seam out.
        for (int centre = SynthFormat.Samples(0.01f); centre < samples.Length - SynthFormat.Samples(0.01f); centre += SynthFormat.Samples(0.01f))
            loudestElsewhere = Math.Max(loudestElsewhere, SignalProbe.ClickAt(samples, centre));
        Assert.True(seamClick <= loudestElsewhere, $"highs at the seam {seamClick:0.00000}, elsewhere up to {loudestElsewhere:0.00000}");

        // No dip or bump in level across the seam: the 20 ms round it sits among the loop's other 20 ms stretches.
        int side = SynthFormat.Samples(0.01f);
        double seamRms = SignalProbe.Rms(SignalProbe.Around(samples, samples.Length, side));
        double quietest = double.MaxValue, loudest = 0;
        // The first window starts one side into the loop and the last ends at or before its end,
        // so none wraps round the seam. Neighbouring windows overlap by half.
        for (int centre = 2 * side; centre <= samples.Length - side; centre += side)
        {
            double rms = SignalProbe.Rms(SignalProbe.Around(samples, centre, side));
            quietest = Math.Min(quietest, rms);
            loudest = Math.Max(loudest, rms);
        }
        Assert.InRange(seamRms, quietest * 0.9, loudest * 1.1);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Sounds_are_balanced_with_loops_below_the_one_shots(string name)
    {
        var clip = bank[name];
        float target = clip.IsLoop ? ClipFinisher.LoopLevelDb : ClipFinisher.OneShotLevelDb;

        Assert.InRange(Loudness.LoudPartDb(clip.Samples), target - 1f, target + 1f);
        // With more than 4 dB between the targets and 1 dB of tolerance on each, a loop still ends
        // up at least 2 dB below a one-shot.
        Assert.True(ClipFinisher.LoopLevelDb < ClipFinisher.OneShotLevelDb - 4f);
    }

    [Fact]
    public void A_seed_gives_the_same_bank_and_another_seed_other_noise()
    {
        var again = SoundBank.Generate();
        foreach (var clip in bank.Clips) Assert.Equal(clip.Samples, again[clip.Name].Samples);

        // The explosion stands for the clips that depend on the seed.
        var other = SoundBank.Generate(SoundBank.DefaultSeed + 1);
        Assert.NotEqual(bank[SoundNames.Explosion].Samples, other[SoundNames.Explosion].Samples);
    }

    [Fact]
    public void Every_sound_type_value_finds_its_clip()
    {
        // Walks the whole range of values: the unused one must give null, and among the rest 17
        // alone must be a loop.
        for (int value = 0; value < AudioTypeSounds.Count; value++)
        {
            var clip = bank.ForAudioType(value);
            if (value == AudioTypeSounds.UnusedValue)
            {
                Assert.Null(clip);
                continue;
            }
            Assert.NotNull(clip);
            Assert.Equal(value == 17, clip.IsLoop);
        }
        Assert.Equal(SoundNames.LightningShock, AudioTypeSounds.NameFor(17));
        // Count is the first value past the end and -1 the last before the start; both must throw,
        // unlike the unused value, which gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.ForAudioType(AudioTypeSounds.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.ForAudioType(-1));
    }

    [Fact]
    public void The_tyre_screeches_are_distinct_loops()
    {
        Assert.Equal(4, bank.TireScreeches.Count);
        Assert.All(bank.TireScreeches, clip => Assert.True(clip.IsLoop));
        // Distinct is judged by clip name, not by comparing samples.
        Assert.Equal(bank.TireScreeches.Count, bank.TireScreeches.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Asking_for_a_sound_that_is_not_there_names_it() =>
        Assert.Contains("Honk", Assert.Throws<KeyNotFoundException>(() => bank["Honk"]).Message);
}
