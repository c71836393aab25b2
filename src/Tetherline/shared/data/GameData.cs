namespace Tetherline.Shared.Data;

/// <summary>The data assets the game cannot start without, loaded and validated together at start-up.</summary>
public sealed class GameData
{
    public GameData(GameSettings settings, CarCatalogue cars)
    {
        Settings = settings;
        Cars = cars;
    }

    public GameSettings Settings { get; }
    public CarCatalogue Cars { get; }
    /// <summary>The mission chain; empty only for data made in code without one.</summary>
    public MissionCatalogue Missions { get; init; } = new(Array.Empty<MissionDefinition>());
    /// <summary>The driver prototypes; null only for data made in code without them.</summary>
    public DriverAssets? Drivers { get; init; }
    /// <summary>The interface texts in both languages; empty only for data made in code without them.</summary>
    public Tetherline.Shared.TextTable Texts { get; init; } = Tetherline.Shared.TextTable.Empty();

    /// <summary>Content/data beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "data");

    /// <summary>Loads every asset from <paramref name="dataFolder"/>; throws <see cref="DataAssetException"/> at the first fault.</summary>
    public static GameData Load(string dataFolder) =>
        new(GameSettingsReader.Load(dataFolder), CarCatalogueReader.Load(dataFolder))
        {
            Missions = MissionCatalogueReader.Load(dataFolder),
            Drivers = DriverAssetsReader.Load(dataFolder),
            Texts = Tetherline.Shared.TextTableReader.Load(dataFolder),
        };
}
