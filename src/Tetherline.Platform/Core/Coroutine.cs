using System.Collections;

namespace Tetherline.Platform.Core;

/// <summary>A running routine: a stack of iterators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal MonoBehaviour Owner;
    internal WaitKind Wait;
    // A timed wait counts the seconds that passed since it began, never an hour on the clock: a float clock
    // rounds differently an hour into a run, so the same wait would end a frame earlier or later.
    internal float WaitSeconds;
    internal float Waited;
    internal int WaitFrame;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;

    internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, FixedUpdate, Until, While, Routine }
}
