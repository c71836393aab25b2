using Tetherline.Platform.UI;
using Orvane.Popup;
using Orvane.Rating;

namespace Orvane;

/// <summary>The rate-the-game popup: rate (opens the game's page, never asks again) or no thanks.</summary>
public class PopupRating : PopupBase
{
    /// <summary>
    /// The prompt opens on a start screen the player may be about to click: a click in its first moments was
    /// meant for the screen under it, so its buttons take presses only once the window has been seen this long.
    /// </summary>
    public const float AnswersAfterSeconds = 0.45f;

    private CanvasGroup? answers;
    private float shownAt;

    public event Action? OnOkButtonPressed;

    public override void Show(float animationDuration)
    {
        base.Show(animationDuration);
        HoldAnswers();
    }

    public override void ShowInstantly()
    {
        base.ShowInstantly();
        HoldAnswers();
    }

    private void HoldAnswers()
    {
        answers ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        answers.interactable = false;
        shownAt = Time.unscaledTime;
    }

    protected override void Update()
    {
        if (answers is { interactable: false } && Time.unscaledTime - shownAt >= AnswersAfterSeconds) answers.interactable = true;
    }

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
