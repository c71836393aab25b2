/// <summary>
/// Tells a day button which look DailyRewardCalendar.StateOf chose for it.
/// </summary>
public enum DailyRewardState
{
    Waiting = 0,
    Ready = 1,
    Claimed = 2,
}
