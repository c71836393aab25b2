/*
 * Draws one tab and reports taps on it through onTabChange, leaving the selection itself to the
 * handler. CompleteSetup supplies the item's look, TabChanged compares the handler's current index
 * with Index to set height, icon alpha and input, and UpdateHighlight then decides on the pulse.
 * That last call relies on IsActiveTab, so TabChanged has to come first. Height and colour run as
 * separately named tweens on the same object, so one can be stopped without touching the other.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Orvane.Upgrade;

/// <summary>One tab of the upgrade panel: taller and fully lit while selected, pulsing when its item can be bought.</summary>
public class TabItem : OvMonoBehaviour
{
    public const float ActiveHeight = 96f;
    public const float InactiveHeight = 86f;
    public const string TabChangeTween = "TabChangeAnimation";
    public const string HighlightTween = "HighlightAnim";

    public Image? background;
    public Image? tabImage;
    public CanvasGroup? canvasGroup;
    public GameObject? notificationIcon;
    public bool IsActiveTab;
    public int Index;
    public UpgradeInfo? setupDetails;
    public bool IsDisabled;

    public event Action<TabItem>? onTabChange;

    private Action<float>? onHeight;
    private Action<Color>? onColor;

    public void CompleteSetup(UpgradeInfo info)
    {
        setupDetails = info;
        if (background.IsAlive()) background.color = info.ThemeColor;
        if (tabImage.IsAlive()) tabImage.sprite = Tetherline.Interface.Ui.Sprite(info.TabIcon);
    }

    public void TabChanged(int currentTab, bool withAnimation)
    {
        IsActiveTab = currentTab == Index;
        if (tabImage.IsAlive()) tabImage.color = tabImage.color.ChangeAlpha(IsActiveTab ? 1f : 0.7f);
        float target = IsActiveTab ? ActiveHeight : InactiveHeight;
        if (rectTransform.IsAlive())
        {
            if (withAnimation)
            {
                // Stops a height change still under way; the new one starts from the height
                // reached so far, so quick switching causes no jump.
                Tween.Stop(gameObject, TabChangeTween);
                Tween.ValueTo(gameObject, rectTransform.sizeDelta.Y, target, new TweenArgs
                {
                    Name = TabChangeTween,
                    Time = 0.1f,
                    EaseType = IsActiveTab ? EaseType.easeInSine : EaseType.easeOutSine,
                }, onHeight ??= OnTabChangeAnimation);
            }
            else OnTabChangeAnimation(target);
        }
        // The selected tab takes no input through its group; OnTabTap guards against the same
        // case.
        if (canvasGroup.IsAlive()) canvasGroup.interactable = !IsActiveTab;
    }

    public void OnTabChangeAnimation(float height)
    {
        if (rectTransform.IsAlive()) rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.X, height);
    }

    public void UpdateHighlight(bool canHighlight)
    {
        if (canHighlight && !IsActiveTab) StartHighlight();
        else StopHighlight();
    }

    public bool IsHighlighted { get; private set; }

    public void StartHighlight()
    {
        // Has to run before the colour is read: it restores the theme colour, so the pulse starts
        // from the base shade. Reading it mid-pulse could darken the tab further at each restart,
        // with a 0.8 highlight to 0.8 and then 0.64 of the original.
        StopHighlight();
        if (setupDetails is not { HighlightEnabled: true } info || !background.IsAlive()) return;
        IsHighlighted = true;
        var from = background.color;
        Tween.ValueTo(gameObject, from, Multiply(from, info.HighlightColor), new TweenArgs
        {
            Name = HighlightTween,
            Time = info.HighlightSpeed,
            EaseType = info.HighlightEaseType,
            LoopType = LoopType.pingPong,
        }, onColor ??= UpdateColor);
        if (notificationIcon.IsAlive()) notificationIcon.SetActive(true);
    }

    public void StopHighlight()
    {
        IsHighlighted = false;
        Tween.Stop(gameObject, HighlightTween);
        if (setupDetails is not null) UpdateColor(setupDetails.ThemeColor);
        if (notificationIcon.IsAlive()) notificationIcon.SetActive(false);
    }

    public void UpdateColor(Color color)
    {
        if (background.IsAlive()) background.color = color;
    }

    public void OnTabTap()
    {
        if (IsActiveTab || IsDisabled) return;
        onTabChange?.Invoke(this);
    }

    /// <summary>
    /// -1 stands for a tab whose setup is missing. The id comes from the item's setup and is
    /// separate from Index, the tab's position.
    /// </summary>
    public int GetId() => setupDetails?.Id ?? -1;

    public void Activate() => gameObject.SetActive(true);

    public void Deactivate() => gameObject.SetActive(false);

    /// <summary>
    /// Works channel by channel in the 0 to 1 range, alpha included: 0.5 times 0.8 gives 0.4.
    /// TabDetail uses it for its pulse too.
    /// </summary>
    internal static Color Multiply(Color a, Color b) => new(a.ToVector4() * b.ToVector4());
}
