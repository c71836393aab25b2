using Tetherline.Platform.Storage;
using Tetherline.Replay;
using Tetherline.Tests.Interface;
using Xunit;

namespace Tetherline.Tests.Replay;

/// <summary>
/// A watch window at the end of the game it plays back, with its verdict over the game-over screen: every
/// text inside the window and its box, readable, and over no other words, at every window shape in both languages.
/// </summary>
public class PlaybackScreenFitTests
{
    [Fact]
    public void The_verdict_and_the_end_screen_of_a_playback_fit_at_every_size()
    {
        var recorded = ReplayRig.Record(3, race: false);
        var store = PreferenceStore.InMemory();
        PlaySettings.Apply(recorded.Settings, store);
        using var rig = new ReplayRig(12345, race: false, pilot: false, store, new DateTime(recorded.StartedAt, DateTimeKind.Utc));
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), null, recorded, null);
        rig.Test.StepUntil(() => rig.Session.PlaybackMatched is not null, recorded.EndFrame + 600);
        Assert.True(rig.Session.PlaybackMatched);
        rig.Test.Step(240);
        var banner = Tetherline.Platform.Core.EngineObject.FindObjectOfType<PlaybackBanner>()!;
        Assert.Equal(Tetherline.Shared.Texts.Get(PlaybackBanner.Verified), banner.label!.text);

        var faults = ScreenFitTests.MeasureEverywhere(rig.Test.Engine, n => rig.Test.Step(n), "playback");
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("\n", faults.Take(12)));
    }
}
