/*
 * Shows one upgrade and offers it for money or for an advert. UpdateUI fills the texts and
 * colours, lets ChangeUpgradeButton choose which of the two buttons is visible and usable, and
 * then starts or stops a colour pulse from the buttons' resulting state. WatchAd and
 * UpgradeDetails persist between calls and feed the later ones. Taps change nothing here; they are
 * raised as events for the owner to act on.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Orvane.Upgrade;

/// <summary>The selected item's details: name, description, level and price, and the buy button (or its advert variant).</summary>
public class TabDetail : MonoBehaviour
{
    public const string HighlightTween = "HighlightAnim";
    public const string MaxLevelText = "MAX";
    public const string LevelPrefix = "Level ";

    public Image? tabLine;
    public Text? levelText;
    public Text? typeText;
    public Text? typeDescText;
    public Text? feeText;
    public Button? upgradeButton;
    public Button? upgradeWithAdButton;
    public UpgradeUserDetail? UpgradeDetails;
    public bool WatchAd;

    public event Action<TabDetail, bool>? OnUpgrade;
    public event Action? OnWatchRewardedAd;

    private Action<Color>? onColor;

    public bool IsHighlighted { get; private set; }

    public void UpdateUI(double currentOwned, UpgradeUserDetail item)
    {
        UpgradeDetails = item;
        var info = item.Setup;
        if (tabLine.IsAlive()) tabLine.color = info.ThemeColor;
        if (upgradeButton.IsAlive() && upgradeButton.targetGraphic is { } face) face.color = info.ThemeColor;
        if (typeText.IsAlive()) typeText.text = info.Name;
        int level = item.CurrentLevel;
        // At CurrentLevel 3 the placeholder becomes 30, while the level line reads "Level 4",
        // since it shows the level plus one.
        if (typeDescText.IsAlive()) typeDescText.text = string.Format(CultureInfo.InvariantCulture, info.Description, level * 10);
        bool completed = item.IsCompleted();
        if (feeText.IsAlive()) feeText.text = completed ? "-" : item.GetCurrentPrice().AbbrivateNum();
        if (levelText.IsAlive()) levelText.text = completed ? MaxLevelText : LevelPrefix + (level + 1).ToString(CultureInfo.InvariantCulture);
        // Must precede UpdateHighlight, which reads the active and interactable flags set here.
        ChangeUpgradeButton(WatchAd, currentOwned, item);
        UpdateHighlight();
    }

    public void ChangeUpgradeButton(bool watchAd, double currentOwned, UpgradeUserDetail item)
    {
        WatchAd = watchAd;
        if (watchAd)
        {
            Show(upgradeButton, false, false);
            Show(upgradeWithAdButton, true, true);
        }
        else
        {
            // An amount exactly equal to the price is enough; a completed item leaves the button
            // visible but not usable.
            Show(upgradeButton, true, currentOwned >= item.GetCurrentPrice() && !item.IsCompleted());
            Show(upgradeWithAdButton, false, false);
        }
    }

    private static void Show(Button? button, bool shown, bool interactable)
    {
        if (!button.IsAlive()) return;
        button.gameObject.SetActive(shown);
        button.interactable = interactable;
    }

    public void UpdateHighlight()
    {
        // && binds tighter than ||, so one button that is both switched on and interactable is
        // enough; a null button fails its pattern and counts as no.
        bool canBuy = upgradeButton is { interactable: true } && upgradeButton.gameObject.activeSelf
            || upgradeWithAdButton is { interactable: true } && upgradeWithAdButton.gameObject.activeSelf;
        if (canBuy) StartHighlight();
        else StopHighlight();
    }

    public void StartHighlight()
    {
        // Ends a running pulse first, so repeated refreshes do not stack tweens on this object.
        StopHighlight();
        if (UpgradeDetails?.Setup is not { HighlightEnabled: true } info) return;
        IsHighlighted = true;
        Tween.ValueTo(gameObject, info.ThemeColor, TabItem.Multiply(info.ThemeColor, info.HighlightColor), new TweenArgs
        {
            Name = HighlightTween,
            Time = info.HighlightSpeed,
            EaseType = info.HighlightEaseType,
            LoopType = LoopType.pingPong,
        }, onColor ??= UpdateColor);
    }

    public void StopHighlight()
    {
        IsHighlighted = false;
        Tween.Stop(gameObject, HighlightTween);
        // The pulse may stop at any shade, so the face is put back to the theme colour.
        if (UpgradeDetails is not null && upgradeButton.IsAlive() && upgradeButton.targetGraphic is { } face) face.color = UpgradeDetails.Setup.ThemeColor;
    }

    public void UpdateColor(Color color)
    {
        if (upgradeButton.IsAlive() && upgradeButton.targetGraphic is { } a) a.color = color;
        if (upgradeWithAdButton.IsAlive() && upgradeWithAdButton.targetGraphic is { } b) b.color = color;
    }

    public void OnUpgradeButtonTap() => OnUpgrade?.Invoke(this, false);

    /// <summary>
    /// The advert request goes out before the upgrade, whose true argument reaches the handler as
    /// isFree.
    /// </summary>
    public void OnUpgradeWithAdButtonTap()
    {
        OnWatchRewardedAd?.Invoke();
        OnUpgrade?.Invoke(this, true);
    }
}
