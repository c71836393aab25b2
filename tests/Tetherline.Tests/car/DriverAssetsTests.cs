/*
 * Checks how the driver asset becomes driver prototypes, and how a damaged one is refused. Two
 * tests load the shipped data and look at the prototypes by kind. The last edits a fixture's copy
 * with one fault per row and expects the load to fail, naming the file, the field and the problem.
 */
using System.Text.Json.Nodes;

namespace Tetherline.Tests.Cars;

public class DriverAssetsTests
{
    [Fact]
    public void The_shipped_drivers_give_every_kind_its_own_copy()
    {
        var drivers = GameData.Load(GameData.DefaultFolder).Drivers!;
        var a = drivers.CreatePrototypes();
        Assert.True(a[(int)DriverTypes.Player]!.IsPlayer);
        // The prototypes are indexed by DriverTypes, and IsType demands exactly this class, not a
        // subclass.
        var rhythm = Assert.IsType<AIControlInput>(a[(int)DriverTypes.IdiotAI]);
        Assert.False(rhythm.IsSmart);
        Assert.True(Assert.IsType<AIControlInput>(a[(int)DriverTypes.SmartAI]).IsSmart);
        Assert.True(Assert.IsType<AIControlInput>(a[(int)DriverTypes.NormalAI]).IsSmart);

        var b = drivers.CreatePrototypes();
        // A second call must build new objects, or drivers made from separate calls would share
        // their state.
        Assert.NotSame(a[(int)DriverTypes.SmartAI], b[(int)DriverTypes.SmartAI]);
    }

    [Fact]
    public void A_driver_takes_the_timings_of_its_kind_from_the_file_and_keeps_its_defaults_for_the_rest()
    {
        var a = GameData.Load(GameData.DefaultFolder).Drivers!.CreatePrototypes();
        var rhythm = Assert.IsType<AIControlInput>(a[(int)DriverTypes.IdiotAI]);
        var normal = Assert.IsType<AIControlInput>(a[(int)DriverTypes.NormalAI]);
        // Defaults are read from a fresh instance, so changing one in the class does not break
        // this test. The literal timings below are those of the shipped file and must change along
        // with it.
        var defaults = new AIControlInput();
        Assert.Equal((0.6f, 0.9f), (rhythm.WaitTime, rhythm.PressTime));
        Assert.Equal((defaults.minWaitFling, defaults.maxWaitFling, defaults.flingCooldown), (rhythm.minWaitFling, rhythm.maxWaitFling, rhythm.flingCooldown));
        Assert.Equal((0.05f, 0.35f, 0.5f), (normal.minWaitFling, normal.maxWaitFling, normal.flingCooldown));
        Assert.Equal((defaults.WaitTime, defaults.PressTime), (normal.WaitTime, normal.PressTime));
    }

    /// <summary>
    /// Returns the live node, so a change made through it lands in the document being edited.
    /// </summary>
    private static JsonObject Entry(JsonObject o, int i) => o["Drivers"]!.AsArray()[i]!.AsObject();

    /// <summary>
    /// Each row gives the field to be named, a piece of the message and the damage. The indices
    /// rely on the order of the shipped file: 1 is IdiotAI and 3 is SmartAI. Where two values
    /// clash, one field takes the blame: raising MinWaitFling to 0.5 is reported at MaxWaitFling,
    /// and two zero times at PressTime.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>> Faults => new()
    {
        { "Drivers", "must not be empty", o => o["Drivers"] = new JsonArray() },
        { "Drivers", "no driver of type SmartAI", o => o["Drivers"]!.AsArray().RemoveAt(3) },
        { "Drivers[2].Type", "already the type of Drivers[1]", o => Entry(o, 2)["Type"] = "IdiotAI" },
        { "Drivers[1].Type", "is not one of", o => Entry(o, 1)["Type"] = "CleverAI" },
        { "Drivers[0].IsSmart", "not a known field", o => Entry(o, 0)["IsSmart"] = true },
        { "Drivers[1].PressTime", "is missing", o => Entry(o, 1).Remove("PressTime") },
        { "Drivers[1].PressTime", "both 0", o => { Entry(o, 1)["WaitTime"] = 0; Entry(o, 1)["PressTime"] = 0; } },
        { "Drivers[1].MinWaitFling", "not a known field", o => Entry(o, 1)["MinWaitFling"] = 0.1 },
        { "Drivers[3].MaxWaitFling", "below MinWaitFling", o => Entry(o, 3)["MinWaitFling"] = 0.5 },
        { "Drivers[3].FlingCooldown", "out of range", o => Entry(o, 3)["FlingCooldown"] = -1 },
        { "Drivers[2].IsSmart", "expected true or false", o => Entry(o, 2)["IsSmart"] = "yes" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_driver_asset_names_its_field(string field, string problem, Action<JsonObject> damage)
    {
        using var assets = new AssetFixture();
        assets.Edit(DriverAssetsReader.FileName, damage);
        var e = assets.LoadFails();
        Assert.Equal(DriverAssetsReader.FileName, e.File);
        Assert.Equal(field, e.Field);
        // Only a piece of the message is compared, so its wording may change around that piece,
        // while the file and field must match exactly.
        Assert.Contains(problem, e.Problem);
    }
}
