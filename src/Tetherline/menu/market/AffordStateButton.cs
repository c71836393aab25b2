using Orvane;
using Tetherline.Platform.UI;

namespace Tetherline.Menu.Market;

/// <summary>A button that looks different when the player can pay for what it buys; the look changes only when the state does.</summary>
public abstract class AffordStateButton : OvMonoBehaviour
{
    public const float CannotAffordAlpha = 0.4f;

    public Image? background;
    private bool isStateSet;
    private bool canAfford;

    public void SetAffordState(bool canAfford)
    {
        if (isStateSet && this.canAfford == canAfford) return;
        isStateSet = true;
        this.canAfford = canAfford;
        if (canAfford) HighlightButton();
        else NotEnoughCurrencyState();
    }

    public bool CanAfford() => canAfford;

    public virtual void HighlightButton() => SetBackgroundAlpha(1f);

    public virtual void NotEnoughCurrencyState() => SetBackgroundAlpha(CannotAffordAlpha);

    private void SetBackgroundAlpha(float alpha)
    {
        if (background.IsAlive()) background.SetAlpha(alpha);
    }
}
