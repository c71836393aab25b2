namespace Tetherline.Services.Mediation;

/// <summary>
/// One caller's wait for the rewarded break it asked for: listens from just before the break is shown until it
/// closes or fails to show, and pays when it closes, only if it was watched to its reward.
/// </summary>
public sealed class RewardedBreakWait
{
    private readonly Action pay;
    private readonly Action<string, int> onDisplayFailed;
    private readonly Action<string, string, int> onReceivedReward;
    private readonly Action<string> onHidden;

    public RewardedBreakWait(Action pay)
    {
        this.pay = pay;
        onDisplayFailed = OnDisplayFailed;
        onReceivedReward = OnReceivedReward;
        onHidden = OnHidden;
    }

    public bool IsWaiting { get; private set; }

    /// <summary>The break was watched to its reward; it is paid when the break closes.</summary>
    public bool IsRewarded { get; private set; }

    /// <summary>
    /// Shows a rewarded break when one can be shown, listening from just before it shows; <paramref name="beforeShow"/>
    /// runs between the two (the market features its car on the card). False when no break can be shown.
    /// </summary>
    public bool Show(Action? beforeShow = null)
    {
        if (!AdsManager.CanShowRewarded()) return false;
        Begin();
        beforeShow?.Invoke();
        AdsManager.ShowRewarded();
        return true;
    }

    public void Begin()
    {
        if (IsWaiting) return;
        RewardedAdNotices.OnAdDisplayFailedEvent += onDisplayFailed;
        RewardedAdNotices.OnAdReceivedRewardEvent += onReceivedReward;
        RewardedAdNotices.OnAdHiddenEvent += onHidden;
        IsWaiting = true;
    }

    public void Stop()
    {
        if (!IsWaiting) return;
        RewardedAdNotices.OnAdDisplayFailedEvent -= onDisplayFailed;
        RewardedAdNotices.OnAdReceivedRewardEvent -= onReceivedReward;
        RewardedAdNotices.OnAdHiddenEvent -= onHidden;
        IsWaiting = false;
    }

    /// <summary>Forgets a reward not yet paid, for a caller that starts over.</summary>
    public void Reset() => IsRewarded = false;

    private void OnDisplayFailed(string adUnitId, int errorCode)
    {
        IsRewarded = false;
        Stop();
    }

    private void OnReceivedReward(string adUnitId, string label, int amount) => IsRewarded = true;

    private void OnHidden(string adUnitId)
    {
        Stop();
        if (!IsRewarded) return;
        IsRewarded = false;
        pay();
    }
}
