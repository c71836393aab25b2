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

/// <summary>The start screen: waits for a touch, fades out and starts the game.</summary>
public class StartMenu : OvMonoBehaviour
{
    public CanvasGroup? canvasGroup;
    public MenuButtons? menuButton;
    public StartLine? startLine;
    public bool isAnimating;

    public void Hide()
    {
        // TODO(skeleton): set IsStartAnimationPlaying, close menu buttons, show start line, fade 1->0 in 0.5 s then OnCloseCompleted
    }

    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup) canvasGroup!.alpha = alpha;
    }

    public void OnCloseCompleted()
    {
        // TODO(skeleton): switch the start screen off and call GameManager.StartGame
    }
}
