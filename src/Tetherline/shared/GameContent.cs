using Tetherline.Platform.Core;

namespace Tetherline.Shared;

/// <summary>
/// Everything loaded once at start-up and shared by every scene of the run: the tuning asset, the car
/// catalogue and (through the engine's sprite library) the art.
/// </summary>
public sealed class GameContent
{
    private static readonly EngineValue<GameContent> current = new();

    private GameContent(GameData data, ArtLibrary? art) { Data = data; Art = art; }

    public GameData Data { get; }
    /// <summary>The art and car measurements; null when content was loaded without art (headless tests).</summary>
    public ArtLibrary? Art { get; }
    public GameSettings Settings => Data.Settings;
    public CarCatalogue Cars => Data.Cars;
    /// <summary>Race mode is open for this run whatever the player has claimed (--mode race).</summary>
    public bool RaceModeUnlockedForRun { get; set; }
    /// <summary>The developer's test keys answer for this run (--debug); a player's game ignores them.</summary>
    public bool DevelopmentKeys { get; set; }

    /// <summary>True when the running game was started with its developer's keys on.</summary>
    public static bool DevelopmentKeysOn => current.Value is { DevelopmentKeys: true };
    /// <summary>The mode asked for on the command line: played this run until the player switches, never stored.</summary>
    public GameMode? ModeForRun { get; set; }
    /// <summary>The online board asked for on the command line (--leaderboard): used this run instead of the settings' one.</summary>
    public string? LeaderboardForRun { get; set; }
    /// <summary>The computer plays this run (--autoplay): nothing it plays is the player's, so nothing of it is posted.</summary>
    public bool AutoplayForRun { get; set; }
    /// <summary>The run shows sponsor breaks; tests and the bench leave them off unless they mean to.</summary>
    public bool SponsorBreaksOn { get; set; }

    /// <summary>The content of the running game (one per engine).</summary>
    public static GameContent Current => current.Value ?? throw new InvalidOperationException("Game content is not loaded.");
    public static bool IsLoaded => current.Value is not null;

    /// <summary>Loads the data assets (a damaged one stops start-up with a message naming it) and makes them current.</summary>
    public static GameContent Load(Engine engine, string dataFolder, string? artFolder)
    {
        var data = DataPrefetch.Take(dataFolder) ?? GameData.Load(dataFolder);
        var art = artFolder is null ? null : ArtLibrary.Load(engine, artFolder);
        var content = new GameContent(data, art);
        current.Set(engine, content);
        Tetherline.Shared.Texts.Use(engine, data.Texts);
        return content;
    }

    /// <summary>For tests: makes already-loaded content the current engine's.</summary>
    public static void Use(GameContent content)
    {
        current.Value = content;
        Tetherline.Shared.Texts.Use(content.Data.Texts);
    }
}
