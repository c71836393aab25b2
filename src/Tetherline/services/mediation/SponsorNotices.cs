/*
 * Passes each sponsor-break callback straight on, with its arguments, to the static events of
 * MediationSdk and RewardedAdNotices, so subscribers there, such as RewardedBreakWait, need no
 * reference to the listener.
 */
using Tetherline.Platform.Services;

namespace Tetherline.Services.Mediation;

/// <summary>Hands the sponsor break's notices on as the ad-mediation SDK's own.</summary>
public sealed class SponsorNotices : ISponsorBreakListener
{
    public void OnInitialized() => MediationSdk.RaiseInitialized();
    public void OnLoaded(string unit) => RewardedAdNotices.RaiseLoaded(unit);
    public void OnLoadFailed(string unit, int errorCode) => RewardedAdNotices.RaiseLoadFailed(unit, errorCode);
    public void OnDisplayed(string unit) => RewardedAdNotices.RaiseDisplayed(unit);
    public void OnDisplayFailed(string unit, int errorCode) => RewardedAdNotices.RaiseDisplayFailed(unit, errorCode);
    public void OnClicked(string unit) => RewardedAdNotices.RaiseClicked(unit);
    /// <summary>
    /// RewardedBreakWait pays on the hidden notice only if the reward notice came first, so the
    /// order of these two calls must be kept.
    /// </summary>
    public void OnRewardReceived(string unit, string label, int amount) => RewardedAdNotices.RaiseReceivedReward(unit, label, amount);
    public void OnHidden(string unit) => RewardedAdNotices.RaiseHidden(unit);
    public void OnRevenuePaid(string unit, string networkName, double revenue) =>
        RewardedAdNotices.RaiseRevenuePaid(unit, new AdInfo(unit, networkName, revenue));
}
