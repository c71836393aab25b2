using Tetherline.Platform.Core;

namespace Tetherline.Platform.Audio;

/// <summary>
/// The engine's sound: pooled voices, mixer groups and the master volume. Voices advance on real
/// (unscaled) time once per frame. Without a usable device it falls back to a silent backend, says so
/// once, and keeps tracking every voice so the game cannot tell.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>How long past a clip's tracked end the device may take to finish it.</summary>
    private const float DrainSeconds = 0.5f;

    private readonly Engine engine;
    private readonly List<Voice> active = new(32);
    private readonly VoicePool pool = new();
    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private IVoiceOutput output;
    private float masterVolume = 1f;

    internal AudioSystem(Engine engine, bool silent)
    {
        this.engine = engine;
        output = silent ? SilentVoiceOutput.Instance : new DeviceVoiceOutput();
    }

    /// <summary>True when nothing is heard: asked for, or no device could be used.</summary>
    public bool Silent => output.IsSilent;

    /// <summary>The listener's volume, 0 to 1, over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = AudioGain.Clamp01(value);
    }

    /// <summary>
    /// The most voices one clip may play at once when not looping; a further start ends the one that has
    /// played longest. A burst of the same short sound stays clear instead of piling up, and the voice pool
    /// stays within its reserve. Looping clips (an engine note on every vehicle) are not limited.
    /// </summary>
    public int MaxVoicesPerClip { get; set; } = 8;

    /// <summary>Nothing is heard while set, though every sound plays on (the window is in the background).</summary>
    public bool Muted { get; set; }

    public int ActiveVoiceCount => active.Count;
    /// <summary>Voices ever made; it stops growing once the pool covers the most sounds heard at once.</summary>
    public int CreatedVoiceCount => pool.Created;

    /// <summary>The group with this name, made on first request. A parent only counts when it is made.</summary>
    public AudioMixerGroup GetGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (groups.TryGetValue(name, out var group))
        {
            if (parent is not null && !ReferenceEquals(group.parent, parent))
                throw new InvalidOperationException($"Mixer group '{name}' already exists under '{group.parent?.name ?? "nothing"}', not '{parent.name}'.");
            return group;
        }
        group = new AudioMixerGroup(name, parent);
        groups.Add(name, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.TryGetValue(name, out var group) ? group : null;

    internal void UseOutput(IVoiceOutput replacement)
    {
        for (int i = active.Count - 1; i >= 0; i--) Finish(active[i]);
        output.Dispose();
        output = replacement;
    }

    internal void Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (!oneShot && source.MainVoice is not null) Finish(source.MainVoice);
        if (!source.loop) MakeRoomFor(clip);
        var voice = pool.Rent();
        voice.Source = source;
        voice.Clip = clip;
        voice.IsOneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.ActiveIndex = active.Count;
        active.Add(voice);
        if (!oneShot) source.MainVoice = voice;
        Send(voice);
    }

    private void Send(Voice voice)
    {
        voice.SentVolume = GainOf(voice);
        voice.SentPitch = voice.Source!.pitch;
        voice.SentLoop = voice.Loops;
        try
        {
            output.Start(voice, voice.SentVolume, voice.SentPitch, voice.SentLoop);
        }
        catch (Exception e) when (!output.IsSilent)
        {
            FallBackToSilence(e);
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        for (int i = 0; i < active.Count; i++)
            if (ReferenceEquals(active[i].Source, source) && !active[i].Paused) return true;
        return false;
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = active.Count - 1; i >= 0; i--)
            if (ReferenceEquals(active[i].Source, source)) Finish(active[i]);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        try
        {
            for (int i = 0; i < active.Count; i++)
            {
                var voice = active[i];
                if (!ReferenceEquals(voice.Source, source) || voice.Paused == paused) continue;
                voice.Paused = paused;
                voice.HeldByPause = false;
                if (paused) output.Pause(voice);
                else output.Resume(voice);
            }
        }
        catch (Exception e) when (!output.IsSilent)
        {
            FallBackToSilence(e);
        }
    }

    /// <summary>
    /// Pauses every sound playing now (true), or resumes just those (false). Sounds started while held play
    /// on, so a screen shown over a paused game keeps its own sounds.
    /// </summary>
    public void HoldAll(bool hold)
    {
        try
        {
            for (int i = 0; i < active.Count; i++)
            {
                var voice = active[i];
                if (hold && !voice.Paused)
                {
                    voice.Paused = voice.HeldByPause = true;
                    output.Pause(voice);
                }
                else if (!hold && voice.HeldByPause)
                {
                    voice.Paused = voice.HeldByPause = false;
                    output.Resume(voice);
                }
            }
        }
        catch (Exception e) when (!output.IsSilent)
        {
            FallBackToSilence(e);
        }
    }

    private void MakeRoomFor(AudioClip clip)
    {
        int playing = 0;
        Voice? longest = null;
        for (int i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (!ReferenceEquals(v.Clip, clip) || v.Source!.loop) continue;
            playing++;
            if (longest is null || v.Time > longest.Time) longest = v;
        }
        if (playing >= Math.Max(1, MaxVoicesPerClip)) Finish(longest!);
    }

    internal void Finish(Voice voice)
    {
        try
        {
            output.Release(voice);
        }
        catch (Exception e) when (!output.IsSilent)
        {
            FallBackToSilence(e);
        }
        if (ReferenceEquals(voice.Source!.MainVoice, voice)) voice.Source.MainVoice = null;
        int index = voice.ActiveIndex;
        int last = active.Count - 1;
        if (index != last)
        {
            active[index] = active[last];
            active[index].ActiveIndex = index;
        }
        active.RemoveAt(last);
        pool.Return(voice);
    }

    internal void Update()
    {
        float dt = engine.Clock.unscaledDeltaTime;
        try
        {
            // Backwards, so a finished voice can be swapped out without skipping one.
            for (int i = active.Count - 1; i >= 0; i--) Advance(active[i], dt);
        }
        catch (Exception e) when (!output.IsSilent)
        {
            FallBackToSilence(e);
        }
    }

    private void Advance(Voice voice, float dt)
    {
        if (voice.Paused) return;
        var source = voice.Source!;
        float length = voice.Clip!.length;
        voice.Time += dt * source.pitch;
        if (voice.Time >= length)
        {
            if (voice.Loops)
            {
                voice.Time %= length;
                if (!voice.SentLoop)
                {
                    // Looping was switched on during play; the device only takes it at a start.
                    output.Release(voice);
                    Send(voice);
                }
                return;
            }
            voice.Overrun += voice.Time - length;
            voice.Time = length;
            // A device still looping was switched to one pass: it ends here.
            if (voice.SentLoop || !output.IsSounding(voice) || voice.Overrun > DrainSeconds)
            {
                Finish(voice);
                return;
            }
        }
        float gain = GainOf(voice);
        if (gain != voice.SentVolume || source.pitch != voice.SentPitch)
        {
            voice.SentVolume = gain;
            voice.SentPitch = source.pitch;
            output.Apply(voice, gain, source.pitch);
        }
    }

    private float GainOf(Voice voice)
    {
        var source = voice.Source!;
        if (source.mute || Muted) return 0f;
        float gain = source.volume * voice.VolumeScale * masterVolume;
        if (source.outputAudioMixerGroup is { } group) gain *= group.EffectiveVolume;
        return AudioGain.Clamp01(gain);
    }

    private void FallBackToSilence(Exception e)
    {
        var device = output;
        output = SilentVoiceOutput.Instance;
        for (int i = 0; i < active.Count; i++)
        {
            active[i].Instance = null;
            active[i].DeviceSound = null;
        }
        try { device.Dispose(); } catch (Exception) { /* the device is already unusable */ }
        engine.Log.Warning($"Audio: no usable sound device ({e.GetType().Name}: {e.Message}); the game goes on without sound.");
    }

    public void Dispose()
    {
        for (int i = active.Count - 1; i >= 0; i--) Finish(active[i]);
        try { output.Dispose(); } catch (Exception) { /* shutting down anyway */ }
        output = SilentVoiceOutput.Instance;
    }
}
