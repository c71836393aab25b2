namespace Tetherline.Platform.Core;

/// <summary>
/// One value (a flag, a reference) per engine, read and written for the engine running on this thread: the
/// small form of <see cref="EngineLocal{T}"/>. Without an engine it reads as the default.
/// </summary>
public sealed class EngineValue<T>
{
    private sealed class Box { public T? Value; }

    private readonly EngineLocal<Box> boxes = new(static () => new Box());

    public T? Value
    {
        get => boxes.IfMade is { } box ? box.Value : default;
        set => boxes.Current.Value = value;
    }

    /// <summary>The value of <paramref name="engine"/>.</summary>
    public T? For(Engine engine) => boxes.For(engine).Value;

    public void Set(Engine engine, T? value) => boxes.For(engine).Value = value;
}
