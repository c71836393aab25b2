using Orvane.Popup;
using Tetherline.Platform.Core;

namespace Tetherline.Records;

/// <summary>A records window opened from the start screen: the daily road or the statistics.</summary>
public class RecordsPopup : PopupBase
{
    /// <summary>Leaving or entering the daily road lays another road, so the game starts again at its start screen.</summary>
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
        GameManager.RestartGame();
    }

    /// <summary>Opens a freshly built records window over the start screen.</summary>
    public static void Open(RecordsPopup popup) => PopupManager.Instance?.Show(popup, 0f, false);
}
