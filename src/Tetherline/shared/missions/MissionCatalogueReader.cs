namespace Tetherline.Shared.Missions;

/// <summary>
/// Builds the <see cref="MissionCatalogue"/> from missions.json: { "Missions": [ { Kind, Name, Description,
/// Type, IsPersistent, IsAdditive, Target, SaveKey, Reward, and LessThan for a LessValue mission } ] }.
/// </summary>
public static class MissionCatalogueReader
{
    public const string FileName = "missions.json";

    public static MissionCatalogue Load(string dataFolder) => Read(AssetDocument.Load(Path.Combine(dataFolder, FileName)));

    public static MissionCatalogue Read(AssetObject root)
    {
        var array = root.Array("Missions", MissionCatalogue.MinimumCount);
        root.EndObject();
        var missions = new List<MissionDefinition>(array.Count);
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < array.Count; i++)
        {
            var o = array.Object(i);
            var kind = o.Enum<MissionKind>(nameof(MissionDefinition.Kind));
            string name = o.String(nameof(MissionDefinition.Name));
            if (names.TryGetValue(name, out int first))
                throw o.Fail(nameof(MissionDefinition.Name), $"\"{name}\" is already the name of Missions[{first}]");
            names[name] = i;
            var mission = new MissionDefinition(
                kind,
                name,
                o.String(nameof(MissionDefinition.Description)),
                o.Enum<MissionsType>(nameof(MissionDefinition.Type)),
                o.Bool(nameof(MissionDefinition.IsPersistent)),
                o.Bool(nameof(MissionDefinition.IsAdditive)),
                // A target of 0 would complete before anything happened.
                o.Int(nameof(MissionDefinition.Target), 1),
                SaveKey(o),
                o.Int(nameof(MissionDefinition.Reward), 0),
                kind == MissionKind.LessValue ? o.Int(nameof(MissionDefinition.LessThan)) : 1);
            o.EndObject();
            missions.Add(mission);
        }
        return new MissionCatalogue(missions);
    }

    private static string SaveKey(AssetObject o)
    {
        string key = o.String(nameof(MissionDefinition.SaveKey));
        // The key is also the stem of the flag keys, so stray spaces would make a different key than the author meant.
        if (key.Trim().Length != key.Length) throw o.Fail(nameof(MissionDefinition.SaveKey), $"\"{key}\" has spaces at an end");
        return key;
    }
}
