namespace Tetherline.Platform.Animation;

/// <summary>
/// One state of an <see cref="Animator"/>: what to play on entering it (typically a few tweens) and how
/// long it lasts before the animator leaves it. A look of unknown length can use
/// <see cref="float.PositiveInfinity"/> and end itself with <see cref="Animator.FinishState"/>.
/// </summary>
public sealed class AnimatorLook
{
    public AnimatorLook(string state, Action<Animator>? play, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A look lasts 0 seconds or more.");
        State = state;
        Play = play;
        Duration = duration;
    }

    public string State { get; }
    public Action<Animator>? Play { get; }
    public float Duration { get; }
}
