using Tetherline.Platform.Audio;

namespace Tetherline.Feedback;

/// <summary>
/// The generated sound bank turned into playable clips, once per run: one clip per sound-type value (null
/// for the value that names no sound), the tyre-screech set, and which clips loop. Clips hold no engine
/// state, so every engine of the run shares them.
/// </summary>
public sealed class GameSoundClips
{
    private static readonly Lazy<GameSoundClips> shared = new(() => From(SoundBank.Generate()), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly HashSet<AudioClip> loops = new(ReferenceEqualityComparer.Instance);

    private GameSoundClips(AudioClip?[] byType, AudioClip[] tireScreeches)
    {
        ByType = byType;
        TireScreeches = tireScreeches;
    }

    /// <summary>Indexed by the sound-type value.</summary>
    public IReadOnlyList<AudioClip?> ByType { get; }
    public IReadOnlyList<AudioClip> TireScreeches { get; }

    public static GameSoundClips Shared => shared.Value;

    /// <summary>Starts making the bank on a worker thread, so it is ready (or nearly) when the first scene wants it.</summary>
    public static void Preload()
    {
        if (!shared.IsValueCreated) _ = Task.Run(() => shared.Value);
    }

    public bool IsLoop(AudioClip? clip) => clip is not null && loops.Contains(clip);

    public static GameSoundClips From(SoundBank bank)
    {
        var byType = new AudioClip?[AudioTypeSounds.Count];
        var made = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var loopClips = new List<AudioClip>();
        for (int value = 0; value < byType.Length; value++)
        {
            var synth = bank.ForAudioType(value);
            byType[value] = synth is null ? null : Clip(synth, made, loopClips);
        }
        var screeches = new AudioClip[bank.TireScreeches.Count];
        for (int i = 0; i < screeches.Length; i++) screeches[i] = Clip(bank.TireScreeches[i], made, loopClips);
        var clips = new GameSoundClips(byType, screeches);
        foreach (var loop in loopClips) clips.loops.Add(loop);
        return clips;
    }

    private static AudioClip Clip(SynthClip synth, Dictionary<string, AudioClip> made, List<AudioClip> loopClips)
    {
        if (made.TryGetValue(synth.Name, out var clip)) return clip;
        clip = AudioClip.Create(synth.Name, synth.Samples, 1, synth.SampleRate);
        made.Add(synth.Name, clip);
        if (synth.IsLoop) loopClips.Add(clip);
        return clip;
    }
}
