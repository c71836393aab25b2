public enum GAAdType
{
    RewardedVideo = 0,
}
