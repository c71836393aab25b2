/// <summary>Counts events; the reported value is ignored.</summary>
public class EventAmountMission : BaseMission
{
    public override void EnterValue(int value) => SetCurrentValue(CurrentValue + 1);
}
