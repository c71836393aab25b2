using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;
using Tetherline.Replay;

namespace Tetherline.Scenes.Parts;

/// <summary>The game's replay: its road seed, its recorder and, on a chosen road, the ghost. Built first, before anything draws at random.</summary>
public static class ReplayParts
{
    public static void BuildGame(GameSceneContext ctx)
    {
        _ = ctx;
        var session = ReplaySession.Current;
        if (session is null) return;
        bool race = RacingManager.ChosenMode();
        session.BeginGame(race);
        var recorder = new GameObject("RunRecorder").AddComponent<RunRecorder>();
        if (session.Ghost is { } ghost) BuildGhost(ghost, recorder);
    }

    /// <summary>The road code and watch buttons on the game-over screen; over a playback, a line at the top saying what is on screen.</summary>
    public static void BuildScreens(GameSceneContext ctx)
    {
        var session = ReplaySession.Current;
        if (session is null) return;
        Tetherline.Replay.Build.GameOverReplayBarBuilder.Build(RectTransform.Of(ctx.EndGameScreen.gameObject));
        // The race's result screens can be watched too, from beside their retry button.
        var race = ctx.EndRaceScreen;
        if (race.raceCompletedPanel.IsAlive()) Tetherline.Replay.Build.GameOverReplayBarBuilder.BuildWatchRow(RectTransform.Of(race.raceCompletedPanel.gameObject), RaceWatchLine, Flow.RaceScreensBuilder.CompletedWatchWide);
        if (race.raceFailedPanel.IsAlive()) Tetherline.Replay.Build.GameOverReplayBarBuilder.BuildWatchRow(RectTransform.Of(race.raceFailedPanel.gameObject), RaceWatchLine, Flow.RaceScreensBuilder.FailedWatchWide);
        if (session.Playback is null) return;
        var box = Ui.Box(ctx.HudLayer.transform, "PlaybackBanner", Ui.Top, new Vector2(0, -170), Ui.Line(56, 900f));
        var label = Ui.Label(box, "", 56, new Color(255, 214, 90)).ShrinkToFit().Say(PlaybackBanner.Watching);
        var banner = box.gameObject.AddComponent<PlaybackBanner>();
        banner.label = label;
    }

    private static readonly Vector2 RaceWatchLine = new(0.5f, 0.14f);

    private static void BuildGhost(RunReplay replay, RunRecorder recorder)
    {
        var go = new GameObject("Ghost");
        var body = go.AddComponent<SpriteRenderer>();
        body.sortingLayerName = SortingLayers.Car;
        body.sortingOrder = -2;
        body.color = GhostCar.Tint;
        body.enabled = false;
        var ghost = go.AddComponent<GhostCar>();
        ghost.Replay = replay;
        ghost.Recorder = recorder;
        ghost.Body = body;
    }
}
