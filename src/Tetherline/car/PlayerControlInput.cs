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

/// <summary>The player's driver: holds the rope while a finger rests on the screen.</summary>
public class PlayerControlInput : BaseControlInput
{
    public override bool IsPlayer => true;

    public override void Drive(Car car) => IsFlinging = InputManager.ScreenTouching;
}
