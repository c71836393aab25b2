using Orvane.Popup;
using Orvane.Rating;

namespace Orvane;

/// <summary>The rate-the-game popup: rate (opens the game's page, never asks again) or no thanks.</summary>
public class PopupRating : PopupBase
{
    public event Action? OnOkButtonPressed;

    public void OnOkPressed()
    {
        OnOkButtonPressed?.Invoke();
        Close(0f);
    }

    public void OnNoThanksPressed() => Close(0f);

    /// <summary>Opens the game's page without ending future prompts (no button of the popup asks for this).</summary>
    public void OnRateUsButtonClicked()
    {
        LinkOpener.Open(ReviewManager.StorePageUrl);
        Close(0f);
    }
}
