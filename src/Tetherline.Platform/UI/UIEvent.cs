namespace Tetherline.Platform.UI;

/// <summary>An interface event without a value (a button's click).</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var current = Snapshot();
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}
