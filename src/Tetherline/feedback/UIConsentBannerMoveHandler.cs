using Microsoft.Xna.Framework;
using Brenmoor;
using Orvane;

/// <summary>
/// Moves its element down out of the way of the consent banner, which shows while the player has not given
/// full consent; on tall screens it first moves down as <see cref="UIIPhoneXHandler"/> does. It follows the
/// consent manager's answers and the window's shape.
/// </summary>
public class UIConsentBannerMoveHandler : OvMonoBehaviour
{
    /// <summary>The room the consent banner takes.</summary>
    public const float BannerDrop = 75f;

    /// <summary>Where the element rests with full consent (after the tall-screen move).</summary>
    public Vector2 initialPosition;

    private Vector2 restingPosition;
    private int placedWidth, placedHeight;
    private bool started;
    private Action? onConsentCheck;
    private CustomConsentDialogManager? listenedTo;

    protected override void Start()
    {
        if (rectTransform is null) return;
        restingPosition = rectTransform.anchoredPosition;
        started = true;
        TakeShape();
        var consent = CustomConsentDialogManager.Instance;
        if (consent.IsAlive())
        {
            listenedTo = consent;
            consent.ConsentCheckListener += onConsentCheck ??= ConsentCheck;
        }
        ConsentCheck();
    }

    protected override void LateUpdate()
    {
        if (!started || (engine.Screen.width == placedWidth && engine.Screen.height == placedHeight)) return;
        TakeShape();
        ConsentCheck();
    }

    protected override void OnDestroy()
    {
        if (listenedTo.IsAlive() && onConsentCheck is not null) listenedTo.ConsentCheckListener -= onConsentCheck;
    }

    private void TakeShape()
    {
        placedWidth = engine.Screen.width;
        placedHeight = engine.Screen.height;
        initialPosition = restingPosition - new Vector2(0f, UIIPhoneXHandler.TallScreenDrop(placedWidth, placedHeight));
    }

    /// <summary>At <see cref="initialPosition"/> with full consent, else <see cref="BannerDrop"/> lower.</summary>
    public void ConsentCheck()
    {
        if (!started || rectTransform is null) return;
        rectTransform.anchoredPosition = initialPosition - new Vector2(0f, HasFullConsent() ? 0f : BannerDrop);
    }

    /// <summary>What the banner shows for: both flags of the consent manager (none: the stored answer).</summary>
    public static bool HasFullConsent()
    {
        var consent = CustomConsentDialogManager.Instance;
        return consent.IsAlive() ? consent.AdsConsent && consent.AnalyticsConsent : ConsentSdk.HasUserConsent();
    }
}
