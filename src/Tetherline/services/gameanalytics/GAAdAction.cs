/*
 * Names what happened to an advert; AddAdEvent logs the member's name.
 */
namespace Tetherline.Services.GameAnalytics;

public enum GAAdAction
{
    Clicked = 0,
    Show = 1,
    FailedShow = 2,
    RewardReceived = 3,
    Request = 4,
    Loaded = 5,
}
