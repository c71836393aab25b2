namespace Tetherline.Platform.Services;

/// <summary>The notices of a <see cref="SponsorBreak"/>, raised on the frame thread from its update.</summary>
public interface ISponsorBreakListener
{
    void OnInitialized();
    void OnLoaded(string unit);
    void OnLoadFailed(string unit, int errorCode);
    void OnDisplayed(string unit);
    void OnDisplayFailed(string unit, int errorCode);
    void OnClicked(string unit);
    void OnRewardReceived(string unit, string label, int amount);
    void OnHidden(string unit);
    void OnRevenuePaid(string unit, string networkName, double revenue);
}
