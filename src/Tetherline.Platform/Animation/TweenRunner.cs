using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

/// <summary>
/// Runs one engine's tweens once per frame, after the routines. A tween pauses while its object is
/// inactive in the hierarchy and resumes where it was when the object comes back (a pulse started once in
/// Start survives its screen being hidden); it dies silently with its object. Tween instances are pooled.
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine engine;
    private readonly List<TweenInstance> running = new(64);
    /// <summary>Tweens made up front, so the busiest moment of a game does not grow the pool.</summary>
    private const int Reserve = 64;
    private readonly Stack<TweenInstance> pool = new(Reserve);

    internal TweenRunner(Engine engine)
    {
        this.engine = engine;
        for (int i = 0; i < Reserve; i++) pool.Push(new TweenInstance());
    }

    /// <summary>Tweens that have not finished nor been stopped, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (!running[i].IsDead) n++;
            return n;
        }
    }

    /// <summary>Tweens still running on <paramref name="target"/>.</summary>
    public int Count(GameObject target)
    {
        int n = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsDead && t.Target == target && !target.IsDestroyed) n++;
        }
        return n;
    }

    public void Stop(GameObject target, string name)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Target == target && string.Equals(t.Name, name, StringComparison.Ordinal)) t.IsDead = true;
        }
    }

    public void Stop(GameObject target)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Target == target) running[i].IsDead = true;
    }

    public void StopAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].IsDead = true;
    }

    internal TweenInstance Rent() => pool.Count > 0 ? pool.Pop() : new TweenInstance();

    internal void Add(TweenInstance tween)
    {
        if (tween.Target.engine != engine) throw new InvalidOperationException($"'{tween.Target.name}' belongs to another engine.");
        running.Add(tween);
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens started from a callback are appended past this count and begin next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsDead) t.Step(scaledDelta, unscaledDelta);
        }
        Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsDead)
            {
                t.Release();
                pool.Push(t);
            }
            else running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
