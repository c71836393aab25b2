using Tetherline.Platform.Animation;

/// <summary>Hides the new-best banner when its animation ends.</summary>
public class NewBestAnimationBehaviour : AnimatorExitBehaviour
{
    protected override void OnAnimatorStateExited(Animator source, string state) => OnStateExit();

    public void OnStateExit() => gameObject.SetActive(false);
}
