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

/// <summary>Start-screen switch between single play and race mode; shows the rank and the lock state.</summary>
public class GameModeController : OvMonoBehaviour
{
    public Sprite? multiplayerIcon;
    public Sprite? singlePlayerIcon;
    public Sprite? lockIcon;
    public Sprite? lockedBackground;
    public Sprite? normalBackground;
    public Image? modeImage;
    public Image? rankFill;
    public Text? rankText;
    public Text? highScoreText;
    public Text? tapToSwitchText;
    public GameObject? multiplayerContainer;
    public GameObject? singlePlayerContainer;
    public GameObject? lockedContainer;
    public Image? buttonBackground;
    public MenuButtonItem? buttonItem;
    public TapToStart? tapToStart;
    public StartLine? startLine;

    public void UpdateUI(bool isMultiplayer)
    {
        // TODO(skeleton): show unlocked/locked mode look, rank text and fill; mark race mode played when selected
    }

    public void OnSwitchButtonTap()
    {
        // TODO(skeleton): flip RacingManager.IsMultiplayer, UpdateUI, RefreshRoads; shake the text while locked
    }

    public IEnumerator UnlockWithAnimation()
    {
        // TODO(skeleton): hide buttonItem, wait 0.3 s, UpdateUI(false), show badge, show buttonItem
        yield break;
    }
}
