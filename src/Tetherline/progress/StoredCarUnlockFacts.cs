using Tetherline.App;
using Tetherline.Platform.Storage;

namespace Tetherline.Progress;

/// <summary>The facts that unlock cars, read live from the tuning asset and the preference store.</summary>
public sealed class StoredCarUnlockFacts : ICarUnlockFacts
{
    /// <summary>Daily-reward cars won so far, kept by the daily calendar.</summary>
    public const string ClaimedCarsKey = "ClaimedCars";

    public bool IsAdmin => GameContent.Current.Settings.IsAdmin;

    // Read every time: the calendar writes through at once, so the store is always current.
    public int ClaimedDailyRewardCars => PlayerPrefs.GetInt(ClaimedCarsKey, 0);
}
