using Tetherline.Platform.Core;

/// <summary>
/// Holds the application-wide managers back until consent is settled: their holder stays switched off and
/// the logo stays up while the consent window waits for the player. Attribution starts a moment after,
/// and only with consent (again later, should the player give it from the settings strip).
/// </summary>
public class GDPRConsentManager : MonoBehaviour
{
    public const float AttributionDelay = 0.2f;

    public GameObject? SingletonsObject;
    public GameObject? LogoObject;

    private Action? onConfirmed;
    private Action? onAnswered;
    private bool confirmed;

    /// <summary>True once the managers run (consent settled).</summary>
    public bool IsConfirmed => confirmed;

    protected override void OnEnable()
    {
        ConsentSdk.Answered += onAnswered ??= OnAnswered;
        if (!confirmed) ConsentSdk.HandleConsent(onConfirmed ??= OnConsentConfirmed);
    }

    protected override void OnDisable()
    {
        if (onAnswered is not null) ConsentSdk.Answered -= onAnswered;
    }

    private void OnConsentConfirmed()
    {
        if (confirmed) return;
        confirmed = true;
        if (SingletonsObject.IsAlive()) SingletonsObject.SetActive(true);
        if (LogoObject.IsAlive()) LogoObject.SetActive(false);
        Invoke(EnableAppsFlyerAnalytics, AttributionDelay);
    }

    private void OnAnswered()
    {
        if (confirmed) EnableAppsFlyerAnalytics();
    }

    public void EnableAppsFlyerAnalytics()
    {
        if (!ConsentRecord.AllowsRecording(engine.Preferences)) return;
        var attribution = AppsFlyerAnalytics.Instance;
        if (attribution.IsAlive()) attribution.Initialize();
    }
}
