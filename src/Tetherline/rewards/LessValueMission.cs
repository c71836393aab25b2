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

/// <summary>Counts reports below <see cref="LessThan"/>.</summary>
public class LessValueMission : BaseMission
{
    public int LessThan = 1;

    public override void EnterValue(int value)
    {
        if (value < LessThan) SetCurrentValue(CurrentValue + 1);
    }
}
