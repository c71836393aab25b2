/*
 * Decides frame by frame whether a computer-driven car holds its rope. Drive runs either the fixed
 * rhythm of IdiotAI or SmartAI, a state machine that waits for road guides and adds a reaction
 * delay. Both keep their place in timer between frames, so a driver object must serve one car
 * only; Copy gives each car its own.
 */
using Orvane;
using Tetherline.Platform.Core;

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

    /// <summary>Where this driver's reaction delays come from.</summary>
    protected virtual Tetherline.Platform.Core.RandomSource Stream => GameStreams.Drivers;

    public override bool Drive(Car car)
    {
        if (IsSmart) SmartAI(car);
        else IdiotAI();
        return IsFlinging;
    }

    /// <summary>The rhythm driver: released for <see cref="WaitTime"/> s, held for <see cref="PressTime"/> s, repeating.</summary>
    public void IdiotAI()
    {
        timer += TimeManager.DeltaTime;
        float period = WaitTime + PressTime;
        // Without this, a period of zero would divide by zero below.
        if (period <= 0f) { IsFlinging = false; return; }
        // The time within the current period. With the defaults, a timer of 0.35 lies 0.15 into
        // the second 0.2 s period, past WaitTime, so the rope is held. The clamp absorbs rounding
        // errors.
        float phase = Math.Clamp(timer - period * MathF.Floor(timer / period), 0f, period);
        IsFlinging = phase >= WaitTime;
    }

    /// <summary>The guide follower: holds after a fling guide (with a reaction delay), lets go after a release guide.</summary>
    public void SmartAI(Car car)
    {
        float dt = TimeManager.DeltaTime;
        switch (currentState)
        {
            case AIStates.Driving:
                // Release resets the timer, so guides are ignored until flingCooldown has passed
                // since the last one.
                if (timer < flingCooldown) timer += dt;
                else if (car.DetectAIFlingGuide()) Enter(AIStates.Flinging);
                break;
            case AIStates.Flinging:
                if (stateStart)
                {
                    // Runs once per entry, so the delay is drawn once and not on each frame.
                    stateStart = false;
                    timer = 0f;
                    // Difficulty moves the factor from maxWaitFling at 0 to minWaitFling at 1;
                    // with the defaults, 0.5 gives 0.1 s times the random value.
                    releaseWaitTime = Stream.Value * (maxWaitFling + (minWaitFling - maxWaitFling) * Math.Clamp(Difficulty, 0f, 1f));
                    if (isFirstFling)
                    {
                        releaseWaitTime *= 0.1f;
                        isFirstFling = false;
                    }
                }
                timer += dt;
                if (timer >= releaseWaitTime)
                {
                    timer = 0f;
                    IsFlinging = true;
                    currentState = AIStates.Drifting;
                }
                break;
            case AIStates.Drifting:
                bool atGuide = isEarlyReleasing ? car.DetectAIReleaseGuide() : car.DetectAIEarlyReleaseGuide();
                if (atGuide) Enter(AIStates.Releasing);
                break;
            case AIStates.Releasing:
                if (stateStart)
                {
                    stateStart = false;
                    timer = 0f;
                    // Scales the delay left over from the fling, so a quick reaction there carries
                    // over to the release.
                    releaseWaitTime = Stream.Value * releaseWaitTime;
                }
                timer += dt;
                if (timer >= releaseWaitTime)
                {
                    timer = 0f;
                    IsFlinging = false;
                    currentState = AIStates.Driving;
                    isEarlyReleasing = false;
                }
                break;
        }
    }

    /// <summary>
    /// The new state first runs on the next frame, where stateStart makes it set its timer and
    /// delay.
    /// </summary>
    private void Enter(AIStates state)
    {
        currentState = state;
        stateStart = true;
    }
}
