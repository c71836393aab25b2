using Brenmoor;
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Feedback;

/// <summary>
/// The consent banner at the top of the start screen: it shows while the player has not given full consent
/// (what is recorded then is less) and, pressed, opens the consent window again. The elements under it make
/// room with <see cref="UIConsentBannerMoveHandler"/>.
/// </summary>
public class ConsentBanner : OvMonoBehaviour
{
    /// <summary>What shows and hides (a child, so this one keeps listening while hidden).</summary>
    public GameObject? banner;

    private Action? onConsentCheck;
    private CustomConsentDialogManager? listenedTo;

    protected override void Start()
    {
        var consent = CustomConsentDialogManager.Instance;
        if (consent.IsAlive())
        {
            listenedTo = consent;
            consent.ConsentCheckListener += onConsentCheck ??= ConsentCheck;
        }
        ConsentCheck();
    }

    protected override void OnDestroy()
    {
        if (listenedTo.IsAlive() && onConsentCheck is not null) listenedTo.ConsentCheckListener -= onConsentCheck;
    }

    public void ConsentCheck()
    {
        if (banner.IsAlive()) banner.SetActive(!UIConsentBannerMoveHandler.HasFullConsent());
    }

    public void OnBannerTap() => ConsentSdk.ShowConsentWindow();
}
