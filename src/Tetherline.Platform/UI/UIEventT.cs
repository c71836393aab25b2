namespace Tetherline.Platform.UI;

/// <summary>An interface event with a value (a scroll view's position).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        var current = Snapshot();
        for (int i = 0; i < current.Length; i++) current[i](value);
    }
}
