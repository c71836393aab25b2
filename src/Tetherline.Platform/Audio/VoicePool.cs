namespace Tetherline.Platform.Audio;

/// <summary>Voices are reused; after warm-up starting a sound allocates nothing.</summary>
internal sealed class VoicePool
{
    private readonly Stack<Voice> free = new(32);

    public int Created { get; private set; }
    public int FreeCount => free.Count;

    public Voice Rent()
    {
        if (free.TryPop(out var voice))
        {
            voice.InPool = false;
            return voice;
        }
        Created++;
        return new Voice();
    }

    public void Return(Voice voice)
    {
        if (voice.InPool) throw new InvalidOperationException("A voice was returned to the pool twice.");
        voice.Reset();
        voice.InPool = true;
        free.Push(voice);
    }
}
