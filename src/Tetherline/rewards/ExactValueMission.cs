/// <summary>Complete only when the progress equals the target exactly.</summary>
public class ExactValueMission : BaseMission
{
    public override bool CompletionCheck() => CurrentValue == Target;
}
