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
}
