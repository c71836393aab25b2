/// <summary>A pearl car whose colours cycle: its body uses the game manager's rainbow material.</summary>
public class RainbowCar : Car
{
    public override CarTypes CarType => CarTypes.RainbowCar;

    protected override void OnEnable()
    {
        if (spriteRenderer && Port?.RainbowMaterial is { } material) spriteRenderer!.sharedMaterial = material;
    }
}
