using Tetherline.Interface;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

namespace Tetherline.Rewards;

/// <summary>
/// Says on screen that a page was opened in the browser (or could not be), so a player whose press seemed
/// to do nothing in the game knows where it went. Shown for a moment over everything, on real time.
/// </summary>
public class LinkNotice : OvMonoBehaviour
{
    public const string OpenedText = "link.opened";
    public const string FailedText = "link.failed";
    public const float ShowSeconds = 2.2f;
    private const float FadeSeconds = 0.25f;

    public CanvasGroup? group;
    public Text? label;

    private Action<bool>? onOpened;
    private Action<float>? onAlpha;

    protected override void Awake() => LinkOpener.Opened += onOpened ??= Show;

    protected override void OnDestroy()
    {
        if (onOpened is not null) LinkOpener.Opened -= onOpened;
    }

    public void Show(bool opened)
    {
        if (!label.IsAlive() || !group) return;
        label.Say(opened ? OpenedText : FailedText);
        onAlpha ??= SetAlpha;
        Tween.Stop(gameObject);
        SetAlpha(1f);
        Tween.ValueTo(gameObject, 1f, 0f, new TweenArgs { Time = FadeSeconds, Delay = ShowSeconds, IgnoreTimeScale = true, EaseType = EaseType.linear }, onAlpha);
    }

    public bool IsShown => group.IsAlive() && group.alpha > 0f;

    private void SetAlpha(float alpha)
    {
        if (group.IsAlive()) group.alpha = alpha;
    }
}
