/*
 * Generates the whole sound bank from one seed, times that three ways, and writes each clip as a
 * WAV file beside a printed table of levels. The files and the table come from the first, cold
 * generation; the later runs serve only for timing.
 */
using System.Diagnostics;
using System.Globalization;
using Tetherline.SoundPreview;

// Usage: Tetherline.SoundPreview OUTPUT_DIR [--seed N]
if (args.Length < 1 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: Tetherline.SoundPreview OUTPUT_DIR [--seed N]");
    return 2;
}
string folder = args[0];
int seed = SoundBank.DefaultSeed;
// The default seed stands unless a third argument follows --seed.
if (args.Length >= 3 && args[1] == "--seed" && !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
{
    Console.Error.WriteLine($"--seed needs an integer, got '{args[2]}'");
    return 2;
}
Directory.CreateDirectory(folder);

var clock = Stopwatch.StartNew();
var bank = SoundBank.Generate(seed);
double coldMs = clock.Elapsed.TotalMilliseconds;

const int runs = 10;
clock.Restart();
// The results are dropped; the time is averaged over the ten runs, so 500 ms in total reports as
// 50.
for (int i = 0; i < runs; i++) SoundBank.Generate(seed);
double warmMs = clock.Elapsed.TotalMilliseconds / runs;

clock.Restart();
var recipes = SoundCatalogue.Recipes;
// Each recipe gets the seed for its place in the catalogue, so the index matters here.
for (int i = 0; i < recipes.Count; i++) SoundBank.Make(recipes[i], SoundBank.SeedFor(seed, i));
double serialMs = clock.Elapsed.TotalMilliseconds;

Console.WriteLine($"{"name",-16} {"kind",-7} {"seconds",7} {"peak dB",8} {"loud dB",8} {"seam",8}");
long totalSamples = 0;
foreach (var clip in bank.Clips)
{
    totalSamples += clip.Samples.Length;
    // Full scale 1.0 reads as 0 dB and 0.5 as about -6; an all-zero clip gives negative infinity.
    float peakDb = 20f * MathF.Log10(Loudness.Peak(clip.Samples));
    // The jump from last sample to first when the loop repeats: 0.02 to -0.01 shows 0.0300.
    string seam = clip.IsLoop ? MathF.Abs(clip.Samples[^1] - clip.Samples[0]).ToString("0.0000", CultureInfo.InvariantCulture) : "";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{clip.Name,-16} {clip.Kind,-7} {clip.DurationSeconds,7:0.000} {peakDb,8:0.0} {Loudness.LoudPartDb(clip.Samples),8:0.0} {seam,8}"));
    WavWriter.Write(Path.Combine(folder, clip.Name + ".wav"), clip.Samples, clip.SampleRate);
    // Loops also as three passes back to back, to hear whether the seam shows.
    if (clip.IsLoop) WavWriter.Write(Path.Combine(folder, clip.Name + ".x3.wav"), clip.Samples, clip.SampleRate, repeats: 3);
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{bank.Clips.Count} clips, {totalSamples / (double)SynthFormat.SampleRate:0.0} s of sound; bank generation: first {coldMs:0} ms (includes JIT), warm {warmMs:0.0} ms parallel, {serialMs:0.0} ms one thread"));
return 0;
