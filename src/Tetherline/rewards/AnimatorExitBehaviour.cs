using Orvane;
using Tetherline.Platform.Animation;

namespace Tetherline.Rewards;

/// <summary>A hook on an object's animator that is told each time one of the animator's states ends.</summary>
public abstract class AnimatorExitBehaviour : OvMonoBehaviour
{
    private readonly Action<Animator, string> onStateExited;
    private Animator? watched;

    // Made with the component (when its pooled copy is built), not on the first switch-on in play.
    protected AnimatorExitBehaviour() { onStateExited = OnAnimatorStateExited; }

    protected override void OnEnable()
    {
        watched = animator;
        if (watched is null) return;
        watched.StateExited += onStateExited;
    }

    protected override void OnDisable()
    {
        if (watched is not null) watched.StateExited -= onStateExited;
        watched = null;
    }

    /// <summary>The animator left <paramref name="state"/>.</summary>
    protected abstract void OnAnimatorStateExited(Animator source, string state);
}
