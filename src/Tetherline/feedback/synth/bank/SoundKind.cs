namespace Tetherline.Feedback.Synth.Bank;

public enum SoundKind
{
    /// <summary>Plays once; starts and ends at silence.</summary>
    OneShot,

    /// <summary>Plays with the whole buffer looping; the last sample runs on into the first.</summary>
    Loop,
}
