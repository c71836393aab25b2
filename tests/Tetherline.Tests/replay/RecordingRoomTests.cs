/*
 * Checks that a finished recording can hand its list storage to the next one. The tests fill a
 * RunReplay, take its room with GiveUpRoom and pass that to ForRecording, then compare list
 * identity and contents.
 */
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

/// <summary>The room one recording gave up serves the next, which starts empty and leaves the first one's replay as it was.</summary>
public class RecordingRoomTests
{
    /// <summary>
    /// Every value comes from the seed, so mixed-up recordings show: 10 gives rope changes 10 and
    /// 15, a decision at 12 and checkpoint 70.
    /// </summary>
    private static void Play(RunReplay rec, int seed)
    {
        rec.RopeChanges.Add(seed); rec.RopeChanges.Add(seed + 5);
        rec.Decisions.Add(new ReplayDecision(seed + 2, RunDecision.Paused));
        rec.Checkpoints.Add((uint)seed * 7);
        rec.Path.Add(new PathSample(seed, -seed, 90f));
    }

    [Fact]
    public void A_recording_in_given_up_room_starts_empty_and_the_finished_replay_keeps_its_own_lists()
    {
        var first = RunReplay.ForRecording(600);
        Play(first, 10);
        var path = first.Path;
        var room = first.GiveUpRoom(600);
        Assert.NotSame(path, first.Path);
        Assert.Same(path, room.Path);

        var second = RunReplay.ForRecording(600, room);
        Assert.Same(room.Path, second.Path);
        Assert.Empty(second.RopeChanges); Assert.Empty(second.Decisions); Assert.Empty(second.Checkpoints); Assert.Empty(second.Path);
        Assert.Equal(600 / RunReplay.PathEvery + 1, second.Path.Capacity);
        // Filled before the first replay is checked, because a list still shared by both would now
        // hold the second one's values.
        Play(second, 20);

        Assert.Equal(new[] { 10, 15 }, first.RopeChanges);
        Assert.Equal(new[] { new ReplayDecision(12, RunDecision.Paused) }, first.Decisions);
        Assert.Equal(new uint[] { 70 }, first.Checkpoints);
        Assert.Equal(new[] { new PathSample(10, -10, 90f) }, first.Path);
        Assert.Equal(new[] { 20, 25 }, second.RopeChanges);
    }

    /// <summary>
    /// Room made for 600 frames is ignored for 1200, and the recording gets a path list of its own.
    /// </summary>
    [Fact]
    public void Room_for_another_length_of_game_is_not_taken()
    {
        var room = RunReplay.ForRecording(600).GiveUpRoom(600);
        Assert.NotSame(room.Path, RunReplay.ForRecording(1200, room).Path);
    }
}
