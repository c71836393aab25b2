/*
 * Gives advert events their type, which AddAdEvent logs by name.
 */
namespace Tetherline.Services.GameAnalytics;

public enum GAAdType
{
    RewardedVideo = 0,
}
