/// <summary>Counts reports below <see cref="LessThan"/>.</summary>
public class LessValueMission : BaseMission
{
    public int LessThan = 1;

    public override void EnterValue(int value)
    {
        if (value < LessThan) SetCurrentValue(CurrentValue + 1);
    }
}
