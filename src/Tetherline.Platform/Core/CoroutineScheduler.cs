/*
 * Keeps started routines in one list and resumes each when its recorded wait ends. Start runs a
 * routine at once up to its first wait; after that Engine.Tick drives Tick, once per fixed step,
 * once after the behaviours' Update and once near the end of the frame. Advance steps the iterator
 * on top of the routine's stack, and SetWait turns what it yielded into the wait that a later Tick
 * tests. Stopping only clears IsRunning; the entry leaves the list when the outermost Tick ends.
 */
using System.Collections;

namespace Tetherline.Platform.Core;

/// <summary>
/// Runs routines written as C# iterators. A routine yields null (next frame), a wait instruction, another
/// iterator (run nested) or a <see cref="Coroutine"/> (wait for it to finish).
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Engine engine;
    private readonly List<Coroutine> running = new(64);
    /// <summary>
    /// Depth of Tick calls under way, as a routine's code could call back into Tick. Removing
    /// entries in an inner pass would shift the indices the outer one is still using.
    /// </summary>
    private int iterationDepth;

    internal CoroutineScheduler(Engine engine) { this.engine = engine; }

    public int Count => running.Count;

    internal Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        // The caller gets an already finished Coroutine rather than null, so a routine that yields
        // it is not stuck: its wait is over at the next Update pass.
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            engine.Log.Warning($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            co.IsRunning = false;
            return co;
        }
        // Listed before its first step, so a StopAll called inside that step finds it too.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsRunning = false;

    internal void StopAll(MonoBehaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].IsRunning = false;
    }

    /// <summary>Resumes routines whose wait of the given phase is over.</summary>
    internal void Tick(Phase phase)
    {
        iterationDepth++;
        // Routines started during this pass land beyond n and are not visited by it; Start has
        // already run their first step.
        int n = running.Count;
        var clock = engine.Clock;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (!co.IsRunning) continue;
            bool ready = phase switch
            {
                Phase.Update => co.Wait switch
                {
                    Coroutine.WaitKind.NextFrame => true,
                    Coroutine.WaitKind.ScaledTime => TimeUp(co, clock.frameDeltaTime),
                    Coroutine.WaitKind.RealTime => TimeUp(co, clock.unscaledDeltaTime),
                    Coroutine.WaitKind.Until => co.Condition!(),
                    Coroutine.WaitKind.While => !co.Condition!(),
                    Coroutine.WaitKind.Routine => !co.Awaited!.IsRunning,
                    _ => false,
                },
                Phase.EndOfFrame => co.Wait == Coroutine.WaitKind.EndOfFrame,
                Phase.FixedUpdate => co.Wait == Coroutine.WaitKind.FixedUpdate,
                _ => false,
            };
            if (ready) Advance(co);
        }
        iterationDepth--;
        if (iterationDepth == 0) running.RemoveAll(static c => !c.IsRunning);
    }

    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool moved;
            var probe = engine.Probe;
            long before = probe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole stack: iterators beneath the failed one are not
                // resumed, so they cannot catch it.
                engine.Log.Exception(e, co.Owner);
                co.IsRunning = false;
                return;
            }
            probe?.ChargeRoutine(top.GetType(), GC.GetAllocatedBytesForCurrentThread() - before);
            // The step may have stopped its own routine; what it yielded is then ignored.
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsRunning = false; return; }
                // The parent iterator goes on in the same call, with no frame lost between a
                // nested iterator's end and its next step.
                continue;
            }
            if (!SetWait(co, top.Current)) continue;
            return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should step on at once (a nested iterator).</summary>
    private bool SetWait(Coroutine co, object? yielded)
    {
        var clock = engine.Clock;
        switch (yielded)
        {
            case null: co.Wait = Coroutine.WaitKind.NextFrame; return true;
            case WaitForSeconds w: co.Wait = Coroutine.WaitKind.ScaledTime; StartTimer(co, w.Seconds, clock); return true;
            case WaitForSecondsRealtime w: co.Wait = Coroutine.WaitKind.RealTime; StartTimer(co, w.Seconds, clock); return true;
            case WaitForEndOfFrame: co.Wait = Coroutine.WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate: co.Wait = Coroutine.WaitKind.FixedUpdate; return true;
            case WaitUntil u: co.Wait = Coroutine.WaitKind.Until; co.Condition = u.Predicate; return true;
            case WaitWhile w: co.Wait = Coroutine.WaitKind.While; co.Condition = w.Predicate; return true;
            case Coroutine other: co.Wait = Coroutine.WaitKind.Routine; co.Awaited = other; return true;
            case IEnumerator nested: co.Stack.Push(nested); return false;
            default: co.Wait = Coroutine.WaitKind.NextFrame; return true;
        }
    }

    // The frame a wait begins in has already moved the clock: its step does not count toward the wait.
    private static void StartTimer(Coroutine co, float seconds, Clock clock)
    {
        co.WaitSeconds = seconds;
        co.Waited = 0f;
        co.WaitFrame = clock.frameCount;
    }

    private bool TimeUp(Coroutine co, float step)
    {
        // Adds at most one step per frame. A 0.05 s wait begun in frame 10 with 0.02 s steps
        // reaches 0.02, 0.04 and 0.06, so it ends in frame 13.
        if (co.WaitFrame != engine.Clock.frameCount)
        {
            co.WaitFrame = engine.Clock.frameCount;
            co.Waited += step;
        }
        return co.Waited >= co.WaitSeconds;
    }

    internal enum Phase { FixedUpdate, Update, EndOfFrame }
}
