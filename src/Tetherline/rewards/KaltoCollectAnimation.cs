using Tetherline.Platform.Animation;

/// <summary>Returns a collected gem pickup to the pool when its collect animation ends.</summary>
public class KaltoCollectAnimation : AnimatorExitBehaviour
{
    protected override void OnAnimatorStateExited(Animator source, string state)
    {
        if (state == KaltoItem.CollectTrigger) OnStateExit();
    }

    public void OnStateExit()
    {
        var item = GetComponent<KaltoItem>();
        if (item.IsAlive() && item.isActive) item.Deactivate();
    }
}
