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

/// <summary>The car's rope: thrown to a pin, follows it while held, vanishes on release.</summary>
public class Rope : OvMonoBehaviour
{
    public static readonly Color PlayerRopeColor = new(1f, 0.94509804f, 0.34901962f, 1f);
    public static readonly Color OtherRopeColor = new(0.49803922f, 0.49803922f, 0.49803922f, 0.49803922f);
    public const string RopeSizeAnimationName = "RopeSizeAnimation";

    public bool isPlayer;
    public float animatedHeight;
    public Pin? pinToConnect;
    public SpriteRenderer? ropeShadow;

    public bool IsPlayer
    {
        get => isPlayer;
        set
        {
            isPlayer = value;
            // TODO(skeleton): rope colour and shadow alpha for the player's or another car's rope
        }
    }

    public void CalculateForPin(Pin pinToConnect, bool isFirst)
    {
        // TODO(skeleton): remember the pin; throw (AnimateToPin + PlayRopeFling) or follow (UpdateHeight); point +y at the pin
        this.pinToConnect = pinToConnect;
    }

    public void AnimateToPin(float height)
    {
        // TODO(skeleton): tween "RopeSizeAnimation" of the length to height in 0.08 s, then OnPinAttached
        animatedHeight = height;
    }

    public void UpdateHeight(float height)
    {
        // TODO(skeleton): drawn length of rope and shadow sprites = height
    }

    public virtual void PlayRopeFling()
    {
        // TODO(skeleton): RopeFling sound for the player's rope
    }

    public virtual void Hide() => AnimateToCar();

    public void AnimateToCar()
    {
        // TODO(skeleton): stop "RopeSizeAnimation" and UpdateHeight(0)
    }

    public virtual void OnPinAttached()
    {
        if (pinToConnect) pinToConnect!.RopeConnected();
    }

    public void ChangeSortingLayer(string sortingLayer)
    {
        // TODO(skeleton): sorting layer of rope sprite and shadow
    }
}
