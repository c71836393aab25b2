using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>The start screen: waits for a touch, fades out and starts the game.</summary>
public class StartMenu : OvMonoBehaviour
{
    public const float FadeTime = 0.5f;

    public CanvasGroup? canvasGroup;
    public MenuButtons? menuButton;
    public StartLine? startLine;
    public bool isAnimating;

    private Action<float>? onAlphaUpdate;
    private Action? onCloseCompleted;

    protected override void Start() => isAnimating = false;

    protected override void Update()
    {
        // After a retry the round starts at once; by the first frame every part of the scene has started.
        if (!isAnimating && GameManager.Instance is { StartsAtOnce: true })
        {
            StartAtOnce();
            return;
        }
        // A touch that lands on a menu button never reads as a side touch.
        if (!isAnimating && (InputManager.LeftSideTouchDown || InputManager.RightSideTouchDown)) Hide();
    }

    public void Hide()
    {
        if (isAnimating) return;
        var manager = GameManager.Instance;
        if (manager.IsAlive()) manager.IsStartAnimationPlaying = true;
        isAnimating = true;
        if (menuButton.IsAlive()) menuButton.Close();
        if (startLine.IsAlive()) startLine.ShowElements();
        onAlphaUpdate ??= OnAlphaUpdate;
        onCloseCompleted ??= OnCloseCompleted;
        Tween.ValueTo(gameObject, 1f, 0f, new TweenArgs { Time = FadeTime, EaseType = EaseType.linear, OnComplete = onCloseCompleted }, onAlphaUpdate);
    }

    private void StartAtOnce()
    {
        isAnimating = true;
        if (menuButton.IsAlive()) menuButton.Close();
        if (startLine.IsAlive()) startLine.ShowElements();
        OnCloseCompleted();
    }

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup.IsAlive()) canvasGroup.alpha = alpha;
    }

    public void OnCloseCompleted()
    {
        gameObject.SetActive(false);
        GameManager.Instance?.StartGame();
    }
}
