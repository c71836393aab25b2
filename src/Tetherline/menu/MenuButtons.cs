using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The two sliding button columns of the main menu and the popups they open.</summary>
public class MenuButtons : OvMonoBehaviour
{
    public List<MenuButtonItem> leftButtons = new();
    public List<MenuButtonItem> rightButtons = new();
    public MissionsPopup? missionsPopupTemplate;
    public Currency? currency;
    public GameModeController? gameModeController;
    public Text? unlockedText;

    public void OnCarMarketButtonTap()
    {
        // TODO(skeleton): open the car market popup
    }
    public void OnMissonsButtonTap()
    {
        // TODO(skeleton): open the missions popup and Init it with delay 0.1
    }
    public void OnLeaderboardButtonTap()
    {
        // TODO(skeleton): GameCenterManager.ShowLeaderboard
    }
    public void OnInstagramButtonTap()
    {
        // TODO(skeleton): open the social page
    }
    public void UnlockMultiplayerMode()
    {
        // TODO(skeleton): store IsMultiplierUnlocked, start GameModeController.UnlockWithAnimation, floating caption
    }
    public void Close()
    {
        // TODO(skeleton): slide both button columns out
    }
    public void OnTextAlphaUpdate(float alpha)
    {
        // TODO(skeleton): unlock caption alpha
    }
    public void OnTextAnimationCompleted()
    {
        // TODO(skeleton): hide the unlock caption
    }
}
