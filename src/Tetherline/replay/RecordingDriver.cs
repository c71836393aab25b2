namespace Tetherline.Replay;

/// <summary>The player's own driver, with every change of the rope noted by frame for the replay.</summary>
public sealed class RecordingDriver : BaseControlInput
{
    private readonly BaseControlInput inner;
    private readonly RunRecorder recorder;

    public RecordingDriver(BaseControlInput inner, RunRecorder recorder)
    {
        this.inner = inner;
        this.recorder = recorder;
    }

    public override bool IsPlayer => true;

    public override bool Drive(Car car)
    {
        bool held = inner.Drive(car);
        recorder.NoteRope(held);
        return IsFlinging = held;
    }
}
