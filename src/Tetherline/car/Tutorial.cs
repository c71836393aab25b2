/*
 * Shows one prompt at a time and fades the overlay through the alpha of its CanvasGroup. A Show
 * call switches the panels off, turns one on and fades in; Hide fades out and switches the panels
 * off only when that fade completes, so the prompt stays visible while it dims.
 */
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>The first-game overlay with the tap-and-hold, hold and release prompts.</summary>
public class Tutorial : OvMonoBehaviour
{
    public const float FadeTime = 0.25f;

    public GameObject? tapAndHold;
    public GameObject? hold;
    public GameObject? release;

    private CanvasGroup? _cg;
    private Action<float>? onFadeUpdate;
    private Action? resetPanels;

    private CanvasGroup? cg => _cg ? _cg : _cg = GetComponent<CanvasGroup>();

    public void ShowTapAndHold() => ShowOnly(tapAndHold);

    public void ShowHold() => ShowOnly(hold);

    public void ShowRelease() => ShowOnly(release);

    public void Hide() => FadeOut();

    public void FadeIn()
    {
        // A fade-out left running would end in ResetPanels and switch off the prompt just shown.
        Tween.Stop(gameObject);
        // Real time: the tutorial freezes the world while it asks.
        Tween.ValueTo(gameObject, Alpha, 1f, new TweenArgs { Time = FadeTime, IgnoreTimeScale = true }, onFadeUpdate ??= OnFadeUpdate);
    }

    public void FadeOut()
    {
        Tween.Stop(gameObject);
        // The fade starts from the current alpha, so hiding at 0.4 runs from 0.4 to 0 over the
        // full 0.25 seconds without a jump.
        Tween.ValueTo(gameObject, Alpha, 0f, new TweenArgs { Time = FadeTime, IgnoreTimeScale = true, OnComplete = resetPanels ??= ResetPanels }, onFadeUpdate ??= OnFadeUpdate);
    }

    public void ResetPanels()
    {
        if (tapAndHold.IsAlive()) tapAndHold.SetActive(false);
        if (hold.IsAlive()) hold.SetActive(false);
        if (release.IsAlive()) release.SetActive(false);
    }

    public void OnFadeUpdate(float alpha)
    {
        if (cg.IsAlive()) cg.alpha = alpha;
    }

    private float Alpha => cg.IsAlive() ? cg.alpha : 0f;

    private void ShowOnly(GameObject? panel)
    {
        ResetPanels();
        if (panel.IsAlive()) panel.SetActive(true);
        FadeIn();
    }
}
