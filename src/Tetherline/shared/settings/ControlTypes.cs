/// <summary>
/// Two control choices with pinned numbers, so reordering the names changes neither value.
/// </summary>
public enum ControlTypes
{
    RopeShot = 0,
    TouchDrift = 1,
}
