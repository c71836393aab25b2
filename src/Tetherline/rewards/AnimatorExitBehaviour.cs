using Orvane;
using Tetherline.Platform.Animation;

/// <summary>A hook on an object's animator that is told each time one of the animator's states ends.</summary>
public abstract class AnimatorExitBehaviour : OvMonoBehaviour
{
    private Action<Animator, string>? onStateExited;
    private Animator? watched;

    protected override void OnEnable()
    {
        watched = animator;
        if (watched is null) return;
        onStateExited ??= OnAnimatorStateExited;
        watched.StateExited += onStateExited;
    }

    protected override void OnDisable()
    {
        if (watched is not null && onStateExited is not null) watched.StateExited -= onStateExited;
        watched = null;
    }

    /// <summary>The animator left <paramref name="state"/>.</summary>
    protected abstract void OnAnimatorStateExited(Animator source, string state);
}
