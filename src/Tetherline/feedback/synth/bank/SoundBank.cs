namespace Tetherline.Feedback.Synth.Bank;

/// <summary>
/// The generated sounds, made once at start-up. Each sound draws its noise from its own seed, derived from
/// the bank's seed and the sound's place in the catalogue, so the sounds can be made in parallel and come
/// out the same every time.
/// </summary>
public sealed class SoundBank
{
    public const int DefaultSeed = 1;

    private readonly Dictionary<string, SynthClip> byName;

    private SoundBank(SynthClip[] clips)
    {
        Clips = clips;
        byName = new Dictionary<string, SynthClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips) byName.Add(clip.Name, clip);
        var screeches = new SynthClip[AudioTypeSounds.TireScreeches.Count];
        for (int i = 0; i < screeches.Length; i++) screeches[i] = byName[AudioTypeSounds.TireScreeches[i]];
        TireScreeches = screeches;
    }

    /// <summary>Every clip, in catalogue order.</summary>
    public IReadOnlyList<SynthClip> Clips { get; }

    public IReadOnlyList<SynthClip> TireScreeches { get; }

    public SynthClip this[string name] =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGet(string name, out SynthClip? clip) => byName.TryGetValue(name, out clip);

    /// <summary>The clip for a value of the game's sound-type enumeration; null for the value that names no sound.</summary>
    public SynthClip? ForAudioType(int audioTypeValue)
    {
        string? name = AudioTypeSounds.NameFor(audioTypeValue);
        return name == null ? null : byName[name];
    }

    public static SoundBank Generate(int seed = DefaultSeed)
    {
        var recipes = SoundCatalogue.Recipes;
        var clips = new SynthClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => clips[i] = Make(recipes[i], SeedFor(seed, i)));
        return new SoundBank(clips);
    }

    public static SynthClip Make(SoundRecipe recipe, int seed) => new(recipe.Name, recipe.Kind, recipe.Generate(seed));

    public static int SeedFor(int bankSeed, int index) => unchecked(bankSeed * 7919 + index * 104729);
}
