using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

/// <summary>
/// A small state holder: triggers and bool, integer and float parameters, with looks registered against
/// them. Changes are picked up on the animator's own Update, as a state machine would: a trigger stays set
/// until a look consumes it (or <see cref="ResetTrigger"/> clears it), and a bool or integer look plays when
/// its parameter is set to its value. One look is current at a time; <see cref="StateExited"/> is raised
/// when it ends or another look replaces it. Switching the object off drops the current look without a
/// notice; parameters and pending triggers are kept.
/// </summary>
public sealed class Animator : MonoBehaviour
{
    private readonly List<AnimatorTransition> transitions = new(4);
    // Sized up front: a pooled object's first trigger in play should not allocate the sets.
    private readonly HashSet<string> pendingTriggers = new(4, StringComparer.Ordinal);
    private readonly HashSet<string> changedParameters = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private AnimatorLook? current;
    private float stateTime;

    /// <summary>The animator and the name of the state it left.</summary>
    public event Action<Animator, string>? StateExited;

    /// <summary>Counts looks on real time, so they finish while the game's time scale is 0.</summary>
    public bool UnscaledTime { get; set; }
    public string? CurrentState => current?.State;
    public float StateTime => stateTime;

    public void AddTriggerLook(string trigger, AnimatorLook look) =>
        transitions.Add(new AnimatorTransition(Named(trigger), null, false, 0, look));

    /// <summary>A look for a trigger that applies only while <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public void AddTriggerLook(string trigger, string parameter, int value, AnimatorLook look) =>
        transitions.Add(new AnimatorTransition(Named(trigger), Named(parameter), false, value, look));

    public void AddBoolLook(string parameter, bool value, AnimatorLook look) =>
        transitions.Add(new AnimatorTransition(null, Named(parameter), true, value ? 1 : 0, look));

    public void AddIntegerLook(string parameter, int value, AnimatorLook look) =>
        transitions.Add(new AnimatorTransition(null, Named(parameter), false, value, look));

    public void SetTrigger(string name) => pendingTriggers.Add(Named(name));
    public void ResetTrigger(string name) => pendingTriggers.Remove(name);
    public bool IsTriggerSet(string name) => pendingTriggers.Contains(name);

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public int GetInteger(string name) => integers.TryGetValue(name, out var v) ? v : 0;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(Named(name), out var old) && old == value) return;
        bools[name] = value;
        changedParameters.Add(name);
    }

    public void SetInteger(string name, int value)
    {
        if (integers.TryGetValue(Named(name), out var old) && old == value) return;
        integers[name] = value;
        changedParameters.Add(name);
    }

    public void SetFloat(string name, float value) => floats[Named(name)] = value;

    /// <summary>Ends the current look now, raising <see cref="StateExited"/>.</summary>
    public void FinishState()
    {
        var leaving = current;
        if (leaving is null) return;
        current = null;
        stateTime = 0f;
        StateExited?.Invoke(this, leaving.State);
    }

    protected internal override void Update()
    {
        bool entered = false;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is not null)
            {
                if (!pendingTriggers.Contains(t.Trigger) || (t.Parameter is not null && !Holds(t))) continue;
                pendingTriggers.Remove(t.Trigger);
            }
            else if (!changedParameters.Contains(t.Parameter!) || !Holds(t)) continue;
            Enter(t.Look);
            entered = true;
        }
        changedParameters.Clear();

        if (current is null) return;
        if (!entered) stateTime += UnscaledTime ? engine.Clock.unscaledDeltaTime : engine.Clock.frameDeltaTime;
        if (stateTime >= current.Duration) FinishState();
    }

    protected internal override void OnDisable()
    {
        current = null;
        stateTime = 0f;
    }

    private void Enter(AnimatorLook look)
    {
        FinishState();
        current = look;
        stateTime = 0f;
        look.Play?.Invoke(this);
    }

    private bool Holds(AnimatorTransition t) =>
        t.IsBool ? GetBool(t.Parameter!) == (t.Value != 0) : GetInteger(t.Parameter!) == t.Value;

    private static string Named(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
