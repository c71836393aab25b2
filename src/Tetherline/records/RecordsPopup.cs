using Orvane.Popup;
using Tetherline.Platform.Core;

namespace Tetherline.Records;

/// <summary>A records window opened from the start screen: the daily road or the statistics.</summary>
public class RecordsPopup : PopupBase
{
    /// <summary>
    /// Entering the daily road drives it at once (the button says so); leaving it lays a solo road and waits
    /// on the start screen, where the switch was made.
    /// </summary>
    public void OnChooseDailyRoad() => Choose(true);

    public void OnLeaveDailyRoad() => Choose(false);

    public void OnClosePressed() => Close(0f);

    private void Choose(bool daily)
    {
        DailyRoad.IsChosen = daily;
        if (daily)
        {
            var racing = RacingManager.Instance;
            if (racing.IsAlive() && racing.IsMultiplayer) Tetherline.Platform.Storage.PlayerPrefs.SetInt(RacingManager.MultiplayerConfigKey, 0);
        }
        Close(0f);
        if (daily) GameManager.RestartGame();
        else GameManager.GoHome();
    }

    /// <summary>Opens a freshly built records window over the start screen.</summary>
    public static void Open(RecordsPopup popup) => PopupManager.Instance?.Show(popup, 0f, false);
}
