/// <summary>
/// The stages SmartAI passes through in order, Releasing leading back to Driving.
/// </summary>
public enum AIStates
{
    Driving = 0,
    Flinging = 1,
    Drifting = 2,
    Releasing = 3,
}
