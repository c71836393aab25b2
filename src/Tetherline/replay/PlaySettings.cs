using Tetherline.Platform.Storage;

namespace Tetherline.Replay;

/// <summary>
/// The stored values that shape a game's play (mode, car, rank, saved and best score, counts that decide
/// what the game offers): kept in each replay as they were at the game's start, and put back for its playback.
/// Nothing else of the player's save goes into a file they may share.
/// </summary>
public static class PlaySettings
{
    public static readonly string[] Keys =
    {
        RacingManager.MultiplayerConfigKey,
        CarUserDataManager.TutorialShownKey,
        CarUserDataManager.LastSelectedCarIndexKey,
        CarUserDataManager.CurrentRankKey,
        CarUserDataManager.CurrentLevelKey,
        CarUserDataManager.SavedScoreKey,
        CarUserDataManager.ExperienceKey,
        CarUserDataManager.IsMultiplierUnlockedKey,
        CarUserDataManager.HasPlayedMultiplayerKey,
        CarUserDataManager.PlayCounterKey,
        Orvane.Obsolete.OvUserDataManager.HighScoreKey,
        GameManager.GameCountKey,
        Tetherline.Records.DailyRoad.ModeKey,
        Tetherline.Records.DailyBests.Key,
    };

    private static readonly string[] ConsentKeys = { ConsentRecord.AdsKey, ConsentRecord.AnalyticsKey };

    public static void Capture(PreferenceStore store, List<ReplaySetting> into)
    {
        into.Clear();
        foreach (var key in Keys)
            if (store.TryGet(key, out var value)) into.Add(new ReplaySetting(key, value));
    }

    /// <summary>
    /// Puts the recorded values into <paramref name="store"/> (a copy in memory); a key the recording did not
    /// have is removed. A watcher who has not answered the consent window is taken as declining, for this
    /// copy only: a playback waits for no window and records nothing.
    /// </summary>
    public static void Apply(IReadOnlyList<ReplaySetting> settings, PreferenceStore store)
    {
        foreach (var key in ConsentKeys)
            if (!store.HasKey(key)) store.SetInt(key, 0);
        foreach (var key in Keys) store.DeleteKey(key);
        foreach (var s in settings)
        {
            if (Array.IndexOf(Keys, s.Key) < 0) continue; // a file may carry only these
            switch (s.Value.Kind)
            {
                case PreferenceKind.Int: store.SetInt(s.Key, s.Value.Int); break;
                case PreferenceKind.Float: store.SetFloat(s.Key, s.Value.Float); break;
                default: store.SetString(s.Key, s.Value.Text ?? ""); break;
            }
        }
    }
}
