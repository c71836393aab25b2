using System.Collections;

namespace Tetherline.Platform.Core;

/// <summary>A running routine: a stack of iterators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal MonoBehaviour Owner;
    internal WaitKind Wait;
    internal float WaitUntilTime;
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
