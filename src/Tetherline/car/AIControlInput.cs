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

/// <summary>A computer driver: follows the road's guides (smart) or presses in a fixed rhythm.</summary>
public class AIControlInput : BaseControlInput
{
    public bool IsSmart;
    public bool IsAffectedByEarlyReleases;
    public float WaitTime = 0.1f;
    public float PressTime = 0.1f;
    /// <summary>0..1, written by the car factory; shortens the reaction delay.</summary>
    public float Difficulty;
    public AIStates currentState = AIStates.Driving;
    public float minWaitRelease;
    public float maxWaitRelease = 0.5f;
    public float minWaitFling;
    public float maxWaitFling = 0.2f;
    public float timer;
    public bool stateStart;
    public float releaseWaitTime;
    public bool isFirstFling = true;
    public bool isEarlyReleasing;
    public float flingCooldown = 0.5f;

    public override bool IsPlayer => false;

    public override void Drive(Car car)
    {
        if (IsSmart) SmartAI(car);
        else IdiotAI();
    }

    public void IdiotAI()
    {
        // TODO(skeleton): rhythm: released WaitTime s, held PressTime s, repeating
    }

    public void SmartAI(Car car)
    {
        // TODO(skeleton): guide follower state machine Driving -> Flinging -> Drifting -> Releasing
    }
}
