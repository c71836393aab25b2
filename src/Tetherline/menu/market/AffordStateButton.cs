using Orvane;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Market;

/// <summary>A button that looks different when the player can pay for what it buys; the look changes only when the state does.</summary>
public abstract class AffordStateButton : OvMonoBehaviour
{
    public const float CannotAffordAlpha = 0.4f;

    public Image? background;
    /// <summary>The state the look shows.</summary>
    public bool canAffordToBuy;
    /// <summary>Whether a state has been shown yet: the first one always is.</summary>
    public bool hasSetInitialState;

    public void SetAffordState(bool canAfford)
    {
        if (hasSetInitialState && canAffordToBuy == canAfford) return;
        hasSetInitialState = true;
        canAffordToBuy = canAfford;
        if (canAfford) HighlightButton();
        else NotEnoughCurrencyState();
    }

    public bool CanAfford() => canAffordToBuy;

    public virtual void HighlightButton() => SetBackgroundAlpha(1f);

    public virtual void NotEnoughCurrencyState() => SetBackgroundAlpha(CannotAffordAlpha);

    private void SetBackgroundAlpha(float alpha)
    {
        if (background.IsAlive()) background.SetAlpha(alpha);
    }
}
