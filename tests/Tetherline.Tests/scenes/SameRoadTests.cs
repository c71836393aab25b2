/*
 * Checks that the road depends on the seed and not on the driving. The same seed is played once
 * with scripted input and once with the autoplay driver, each run records its pieces by their
 * number along the road, and the pieces both runs reached must match.
 */
using Microsoft.Xna.Framework;
using Tetherline.App;

namespace Tetherline.Tests.Scenes;

public class SameRoadTests
{
    /// <summary>
    /// A record struct compares by value, so one assertion covers type, position, rotation and
    /// scale, with no tolerance.
    /// </summary>
    private readonly record struct Piece(RoadTypes Type, Vector3 Position, float Rotation, float ScaleX);

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void One_seed_lays_the_same_road_however_the_player_drives(int seed)
    {
        var scripted = Road(seed, autoplay: false, out int initial);
        var autoplay = Road(seed, autoplay: true, out _);

        int common = 0, beyondStart = 0;
        foreach (var (count, piece) in scripted)
        {
            // The runs can cover different distances, so a piece that only one of them reached is
            // skipped.
            if (!autoplay.TryGetValue(count, out var other)) continue;
            Assert.Equal(piece, other);
            common++;
            if (count > initial) beyondStart++;
        }
        // Guards against an empty comparison: if 12 is the highest number before the start, only
        // shared pieces from 13 on count towards the ten.
        Assert.True(beyondStart >= 10, $"only {beyondStart} of {common} shared pieces were laid during play");
    }

    /// <summary>Every piece laid in 40 s of play, by its number along the road.</summary>
    private static Dictionary<int, Piece> Road(int seed, bool autoplay, out int initial)
    {
        using var h = new GameSceneHarness(seed);
        var creator = h.Racing.roadCreator!;
        var road = new Dictionary<int, Piece>();
        Collect(creator, road);
        initial = 0;
        foreach (var count in road.Keys) initial = Math.Max(initial, count);
        // The autoplay pilot draws its reaction delays at random; the scripted hold draws nothing.
        if (autoplay) h.Player.Driver = new AutoplayDriver();
        h.StartGame();
        // Stops early if the car dies, and what was laid up to then still counts.
        for (int frame = 0; frame < 2400 && !h.Player.IsDeath; frame++)
        {
            if (autoplay) h.Step();
            else h.Drive();
            Collect(creator, road);
        }
        return road;
    }

    private static void Collect(RoadCreator creator, Dictionary<int, Piece> road)
    {
        foreach (var piece in creator.ActiveRoads)
        {
            if (!piece || !piece.gameObject.activeInHierarchy) continue;
            var t = piece.transform;
            // Collected every frame, as a piece may leave the active list later; seeing one again
            // overwrites its entry with its latest pose.
            road[piece.RoadCount] = new Piece(piece.GetRoadType(), t.position, t.rotation, t.localScale.X);
        }
    }
}
