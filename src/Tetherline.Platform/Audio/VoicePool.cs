namespace Tetherline.Platform.Audio;

/// <summary>Voices are reused; after warm-up starting a sound allocates nothing.</summary>
internal sealed class VoicePool
{
    /// <summary>Voices made up front, so a burst of sounds late in a game does not grow the pool.</summary>
    public const int Reserve = 32;

    private readonly Stack<Voice> free = new(Reserve);
    private int inUse;

    public VoicePool()
    {
        for (int i = 0; i < Reserve; i++) free.Push(new Voice { InPool = true });
    }

    /// <summary>The most voices out at once: the voices the pool would have had to make without its reserve.</summary>
    public int Created { get; private set; }
    public int FreeCount => free.Count;

    public Voice Rent()
    {
        if (++inUse > Created) Created = inUse;
        if (free.TryPop(out var voice))
        {
            voice.InPool = false;
            return voice;
        }
        return new Voice();
    }

    public void Return(Voice voice)
    {
        if (voice.InPool) throw new InvalidOperationException("A voice was returned to the pool twice.");
        voice.Reset();
        voice.InPool = true;
        inUse--;
        free.Push(voice);
    }
}
