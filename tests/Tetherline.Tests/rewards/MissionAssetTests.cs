/*
 * Breaks one field at a time in the mission and settings files and checks that loading fails with
 * the file, field and problem named. AssetFixture supplies the files; each test edits the JSON
 * through it and then calls LoadFails for the exception. The last test reads the shipped files
 * unchanged and checks the mission chain as a whole.
 */
using System.Text.Json.Nodes;

namespace Tetherline.Tests.Rewards;

public class MissionAssetTests
{
    private const string Missions = MissionCatalogueReader.FileName;
    private const string Settings = GameSettingsReader.FileName;

    /// <summary>
    /// This returns the node inside the document and not a copy, so changing it changes the file
    /// being edited.
    /// </summary>
    private static JsonObject Mission(JsonObject o, int i) => o["Missions"]!.AsArray()[i]!.AsObject();
    /// <summary>
    /// The search is by kind, so tests need not know the shipped order; it throws when there is
    /// none, so a test cannot pass on a missing mission.
    /// </summary>
    private static int FirstOfKind(JsonObject o, string kind)
    {
        var list = o["Missions"]!.AsArray();
        for (int i = 0; i < list.Count; i++) if (list[i]!["Kind"]!.GetValue<string>() == kind) return i;
        throw new InvalidOperationException("no " + kind + " mission shipped");
    }

    /// <summary>
    /// A row gives the file, the field path the error must name, a part of its message and the edit
    /// that causes it. The first edit clones the mission because a JSON node can have only one
    /// parent. Two SaveKey rows differ: a lone space counts as empty, while a real key with a space
    /// after it is refused for that space. The number 1 is not taken for true.
    /// </summary>
    public static TheoryData<string, string, string, Action<JsonObject>> Faults => new()
    {
        { Missions, "Missions", "needs at least 7", o => o["Missions"] = new JsonArray(Mission(o, 0).DeepClone()) },
        { Missions, "Missions[2].Kind", "is not one of", o => Mission(o, 2)["Kind"] = "Bonus" },
        { Missions, "Missions[1].Type", "is not one of", o => Mission(o, 1)["Type"] = "Jumps" },
        { Missions, "Missions[0].Target", "out of range", o => Mission(o, 0)["Target"] = 0 },
        { Missions, "Missions[3].Reward", "out of range", o => Mission(o, 3)["Reward"] = -10 },
        { Missions, "Missions[4].SaveKey", "must not be empty", o => Mission(o, 4)["SaveKey"] = " " },
        { Missions, "Missions[4].SaveKey", "spaces at an end", o => Mission(o, 4)["SaveKey"] = "mission.gems50 " },
        { Missions, "Missions[5].Name", "already the name of Missions[0]", o => Mission(o, 5)["Name"] = Mission(o, 0)["Name"]!.GetValue<string>() },
        { Missions, "Missions[6].IsPersistent", "expected true or false", o => Mission(o, 6)["IsPersistent"] = 1 },
        { Missions, "Missions[0].LessThan", "not a known field", o => Mission(o, 0)["LessThan"] = 3 },
        { Missions, "Missions[0].Description", "is missing", o => Mission(o, 0).Remove("Description") },
        { Settings, "ReviewLink", "not an https address", o => o["ReviewLink"] = "http://quillongames.itch.io/tetherline" },
        { Settings, "ReviewLink", "not an https address", o => o["ReviewLink"] = "https://example.com/a b" },
        { Settings, "InstagramLink", "not an https address", o => o["InstagramLink"] = "http://www.instagram.com/quillongames/" },
        { Settings, "InstagramLink", "not an https address", o => o["InstagramLink"] = "https://www.instagram.com/a b" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_asset_names_its_file_and_field(string file, string field, string problem, Action<JsonObject> breakIt)
    {
        using var fixture = new AssetFixture();
        fixture.Edit(file, breakIt);
        var e = fixture.LoadFails();
        Assert.Equal(file, e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
    }

    [Fact]
    public void A_less_value_mission_without_its_bound_names_that_field()
    {
        using var fixture = new AssetFixture();
        int index = -1;
        // The index is found inside the edit, where the document is at hand, and kept outside for
        // the field name expected below.
        fixture.Edit(Missions, o => { index = FirstOfKind(o, "LessValue"); Mission(o, index).Remove("LessThan"); });
        var e = fixture.LoadFails();
        Assert.Equal($"Missions[{index}].LessThan", e.Field);
    }

    [Fact]
    public void The_shipped_chain_is_long_varied_and_rising()
    {
        var chain = GameData.Load(GameData.DefaultFolder).Missions;
        Assert.True(chain.Count >= 10);
        var kinds = new HashSet<MissionKind>();
        var types = new HashSet<MissionsType>();
        // Kind and type together make a goal, so missions of the same type but different kinds are
        // not compared with each other.
        var lastTargetByType = new Dictionary<(MissionKind, MissionsType), int>();
        foreach (var m in chain.Missions)
        {
            kinds.Add(m.Kind);
            types.Add(m.Type);
            // A description is a text key, worded in both languages.
            Assert.True(GameData.Load(GameData.DefaultFolder).Texts.Has(m.Description), m.Name);
            // The same goal comes back only harder.
            if (lastTargetByType.TryGetValue((m.Kind, m.Type), out int before)) Assert.True(m.Target > before, m.Name);
            // Each target is compared with the last one of its goal: 10, 25, 40 passes, but 10,
            // 25, 20 fails at 20.
            lastTargetByType[(m.Kind, m.Type)] = m.Target;
        }
        // As many different kinds as the enum has values means that each is used at least once;
        // the same goes for the types below.
        Assert.Equal(Enum.GetValues<MissionKind>().Length, kinds.Count);
        Assert.Equal(Enum.GetValues<MissionsType>().Length, types.Count);
    }
}
