using Orvane.Popup;
using Orvane.Rating;

namespace Orvane;

/// <summary>The rate-the-game popup: accept (opens the store, never asks again), rate now, or no thanks.</summary>
public class PopupRating : PopupBase
{
    public event Action? OnOkButtonPressed;

    public void OnOkPressed()
    {
        OnOkButtonPressed?.Invoke();
        Close(0f);
    }

    public void OnNoThanksPressed() => Close(0f);

    /// <summary>Opens the store page without ending future prompts.</summary>
    public void OnRateUsButtonClicked()
    {
        LinkOpener.Open(ReviewManager.StorePageUrl);
        Close(0f);
    }
}
