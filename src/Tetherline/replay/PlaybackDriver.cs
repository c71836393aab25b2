namespace Tetherline.Replay;

/// <summary>Drives the player's car from a replay: the rope is held exactly on the frames it was.</summary>
public sealed class PlaybackDriver : BaseControlInput
{
    private readonly RunReplay replay;
    private readonly RunRecorder recorder;

    public PlaybackDriver(RunReplay replay, RunRecorder recorder)
    {
        this.replay = replay;
        this.recorder = recorder;
    }

    public override bool IsPlayer => true;

    public override bool Drive(Car car) => IsFlinging = replay.RopeHeldAt(recorder.DriveFrame);
}
