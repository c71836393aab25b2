namespace Tetherline.App;

/// <summary>The guide-following computer driver at full skill, standing in for the player: the car still counts as the player's.</summary>
public sealed class AutoplayDriver : AIControlInput
{
    public AutoplayDriver()
    {
        IsSmart = true;
        Difficulty = 1f;
    }

    public override bool IsPlayer => true;
}
