using System.Text;
using System.Text.Json;
using Tetherline.Platform.Services;

namespace Tetherline.Replay;

/// <summary>
/// The remote-config values that shape play (whether and from which score a continue is offered, the
/// bonus-gem button), as they were in force for a game: kept in its replay and put in place for its
/// playback, so the playback sees the recorded game's configuration and not the watcher's.
/// </summary>
public static class PlayRemoteValues
{
    public static readonly string[] Keys =
    {
        GameAnalyticsManager.SecondChanceScoreKey,
        GameAnalyticsManager.BonusGemAmountKey,
        GameAnalyticsManager.BonusPlayAmountKey,
    };

    /// <summary>A kept value is a JSON number or text of at most this many bytes.</summary>
    public const int MaxValueBytes = 64;

    public static void Capture(RemoteConfigFile config, RunReplay into)
    {
        into.RemoteValues.Clear();
        into.RemoteConfigRead = config.IsLoaded;
        if (!config.IsLoaded) return;
        foreach (var key in Keys)
        {
            if (!config.TryGet(key, out var value)) continue;
            var json = value.GetRawText();
            // A value the game would not read as a number or text is as good as missing (it falls back either way).
            if (IsKeepable(json)) into.RemoteValues.Add(new ReplayRemoteValue(key, json));
        }
    }

    /// <summary>The configuration the recorded game had in force.</summary>
    public static RemoteConfigFile ConfigOf(RunReplay replay)
    {
        if (!replay.RemoteConfigRead) return RemoteConfigFile.Empty;
        var json = new StringBuilder("{");
        for (int i = 0; i < replay.RemoteValues.Count; i++)
        {
            var v = replay.RemoteValues[i];
            if (i > 0) json.Append(',');
            json.Append(JsonSerializer.Serialize(v.Key)).Append(':').Append(v.Json);
        }
        return RemoteConfigFile.FromJson(json.Append('}').ToString());
    }

    /// <summary>Whether <paramref name="json"/> is one JSON number or string, short enough to keep.</summary>
    public static bool IsKeepable(string json)
    {
        if (Encoding.UTF8.GetByteCount(json) > MaxValueBytes) return false;
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind is JsonValueKind.Number or JsonValueKind.String;
        }
        catch (JsonException) { return false; }
    }
}

/// <summary>One remote-config value in force for a recorded game: its key and its JSON text.</summary>
public readonly record struct ReplayRemoteValue(string Key, string Json);
