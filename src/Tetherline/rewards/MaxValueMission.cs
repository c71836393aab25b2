/// <summary>Keeps the largest value reported.</summary>
public class MaxValueMission : BaseMission
{
    public override void EnterValue(int value) => SetCurrentValue(Math.Max(CurrentValue, value));
}
