/*
 * Marks progression events; StatusName logs undefined values as their number.
 */
namespace Tetherline.Services.GameAnalytics;

public enum GAProgressionStatus
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}
