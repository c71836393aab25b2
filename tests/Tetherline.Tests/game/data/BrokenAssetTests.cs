/*
 * Checks that bad game data is refused with an error that tells where the fault is. Each test
 * takes a fresh AssetFixture, damages one of its files and loads the folder, expecting a
 * DataAssetException. Its File, Field and Problem are then compared with what the damage should
 * produce. Faults covers wrong values inside well-formed files; the remaining tests cover missing
 * files, broken JSON and a wrong root.
 */
using System.Text.Json.Nodes;

namespace Tetherline.Tests.Game.Data;

public class BrokenAssetTests
{
    private const string Settings = GameSettingsReader.FileName;
    private const string Cars = CarCatalogueReader.FileName;

    private static JsonArray Levels(JsonObject o) => o["RoadLevelColors"]!.AsArray();
    /// <summary>
    /// Cars are picked by zero-based position in the file, the same numbering the error paths use,
    /// as in Cars[3].Key.
    /// </summary>
    private static JsonObject Car(JsonObject o, int i) => o["Cars"]!.AsArray()[i]!.AsObject();

    /// <summary>
    /// Each row holds the file, the field path the error must name, a piece of the problem text and
    /// the edit that causes it. The field named is not always the one edited: raising
    /// MinimumLowerDifficulty to 0.8 is reported on MinimumHigherDifficulty. Some rows lean on the
    /// shipped data, so changing that can break them: Cars[0] must have Id 0, Cars[4] must be the
    /// starter car, and NoThanksRevealTime at 6 must exceed ContinueTime.
    /// </summary>
    public static TheoryData<string, string, string, Action<JsonObject>> Faults => new()
    {
        { Settings, "ContinueTime", "is missing", o => o.Remove("ContinueTime") },
        { Settings, "IsAdmin", "expected true or false", o => o["IsAdmin"] = "no" },
        { Settings, "RandomUnlockPrice", "whole number", o => o["RandomUnlockPrice"] = 1.5 },
        { Settings, "MarketRewardButtonResetSeconds", "expected a number", o => o["MarketRewardButtonResetSeconds"] = "a day" },
        { Settings, "MaximumHigherDifficulty", "out of range", o => o["MaximumHigherDifficulty"] = 1.5 },
        { Settings, "PerfectDistanceThreshold", "out of range", o => o["PerfectDistanceThreshold"] = -1 },
        { Settings, "MinimumHigherDifficulty", "below MinimumLowerDifficulty", o => o["MinimumLowerDifficulty"] = 0.8 },
        { Settings, "NoThanksRevealTime", "later than ContinueTime", o => o["NoThanksRevealTime"] = 6.0 },
        { Settings, "ActiveColor", "not a colour", o => o["ActiveColor"] = "#12345" },
        { Settings, "ContinueTme", "not a known field", o => o["ContinueTme"] = 5 },
        { Settings, "RoadLevelColors", "must not be empty", o => o["RoadLevelColors"] = new JsonArray() },
        { Settings, "RoadLevelColors[3].PointToChange", "does not rise", o => Levels(o)[3]!["PointToChange"] = 10 },
        { Settings, "RoadLevelColors[1].TextColor", "expected a text", o => Levels(o)[1]!["TextColor"] = 5 },
        { Settings, "RoadLevelColors[2]", "expected an object", o => Levels(o)[2] = 7 },
        { Settings, "RankingExpBonus", "must not be empty", o => o["RankingExpBonus"] = new JsonArray() },
        { Settings, "RankingKaltoBonus[2]", "out of range", o => o["RankingKaltoBonus"]!.AsArray()[2] = -5 },
        { Settings, "CarMarketAnimation.Keys[1].Time", "does not rise", o => o["CarMarketAnimation"]!["Keys"]!.AsArray()[1]!["Time"] = 0 },
        { Settings, "PerfectCamSizes", "expected a list", o => o["PerfectCamSizes"] = 8.5 },
        { Cars, "Cars", "must not be empty", o => o["Cars"] = new JsonArray() },
        { Cars, "Cars", "expected a list", o => o["Cars"] = new JsonObject() },
        { Cars, "Cars[3].Key", "already used by Cars[0]", o => Car(o, 3)["Key"] = Car(o, 0)["Key"]!.GetValue<string>() },
        { Cars, "Cars[5].Id", "already used by Cars[0]", o => Car(o, 5)["Id"] = 0 },
        { Cars, "Cars[6].Image", "already used by Cars[1]", o => Car(o, 6)["Image"] = Car(o, 1)["Image"]!.GetValue<string>() },
        { Cars, "Cars[0].Key", "may hold only", o => Car(o, 0)["Key"] = "car one" },
        { Cars, "Cars[2].Type", "is not one of", o => Car(o, 2)["Type"] = "TruckCar" },
        { Cars, "Cars[2].UnlockType", "expected a text", o => Car(o, 2)["UnlockType"] = 1 },
        { Cars, "Cars[2].UnlockType", "is not one of", o => Car(o, 2)["UnlockType"] = "1" },
        { Cars, "Cars[1].Image", "is missing", o => Car(o, 1).Remove("Image") },
        { Cars, "Cars[1].PerfectImage", "must not be empty", o => Car(o, 1)["PerfectImage"] = " " },
        { Cars, "Cars[1].ValueToUnlock", "out of range", o => Car(o, 1)["ValueToUnlock"] = 0 },
        { Cars, "Cars", "starter car", o => Car(o, 4)["UnlockType"] = "LikeSocial" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_asset_names_its_file_and_field(string file, string field, string problem, Action<JsonObject> damage)
    {
        using var assets = new AssetFixture();
        // Only one fault goes in, so the error reported can be matched to it.
        assets.Edit(file, damage);

        var e = assets.LoadFails();

        Assert.Equal(file, e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
        // The message must open with the file and then the field, so the text alone is enough to
        // find the fault.
        Assert.StartsWith($"{file}: {field}: ", e.Message);
    }

    [Theory]
    [InlineData(Settings)]
    [InlineData(Cars)]
    public void A_missing_asset_stops_loading_with_its_name(string file)
    {
        using var assets = new AssetFixture();
        assets.Delete(file);

        var e = assets.LoadFails();

        Assert.Equal(file, e.File);
        Assert.Contains("file not found", e.Message);
    }

    [Theory]
    [InlineData("{\n  \"Cars\": [\n    oops\n  ]\n}", "line 3, position 5")]
    [InlineData("{\n  \"Cars\": [ {} ", "line 2")]
    [InlineData("", "line 1, position 1")]
    public void Malformed_json_reports_where_it_breaks(string text, string where)
    {
        using var assets = new AssetFixture();
        assets.Write(Cars, text);

        var e = assets.LoadFails();

        Assert.Equal(Cars, e.File);
        // The text never parsed, so there is no field to name and the position has to do instead.
        Assert.Equal("", e.Field);
        Assert.Contains("malformed JSON at " + where, e.Message);
    }

    [Fact]
    public void A_root_that_is_not_an_object_is_refused()
    {
        using var assets = new AssetFixture();
        // This is valid JSON, so it gets past the parser and must be refused for its shape.
        assets.Write(Settings, "[1, 2]");

        Assert.Contains("expected a JSON object at the top", assets.LoadFails().Message);
    }
}
