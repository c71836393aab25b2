namespace Tetherline.Replays;

/// <summary>Where the game tells the replay of a choice that changes play, on the frame it takes effect.</summary>
public static class RunDecisions
{
    public static void Report(RunDecision kind)
    {
        var recorder = RunRecorder.Instance;
        if (recorder) recorder!.NoteDecision(kind);
    }

    /// <summary>True while a recorded game is being played back: offers that need the player are not made.</summary>
    public static bool PlayingBack => RunRecorder.Instance?.IsPlayingBack ?? false;

    /// <summary>Whether this game may offer the continue: never in a playback, nor on a road started without it.</summary>
    public static bool ContinueAllowed => !PlayingBack && (ReplaySession.Current?.ContinueAllowed ?? true);
}
