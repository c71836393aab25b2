using System.Collections;
using Tetherline.Platform.Physics;

namespace Tetherline.Platform.Core;

/// <summary>
/// A scripted component. Lifecycle: Awake once (when the object is first active), OnEnable, Start before
/// the first Update, FixedUpdate per physics step, Update and LateUpdate per frame, OnDisable, OnDestroy.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool HasStarted { get; set; }
    internal bool StartQueued { get; set; }
    internal BehaviourHooks Hooks { get; private set; }

    protected internal override void OnAttached()
    {
        Hooks = BehaviourHooksFor.Get(GetType());
        base.OnAttached();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Starts a routine; its first step runs now. It stops when this object is switched off or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => engine.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) engine.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => engine.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay) => engine.Invokes.Add(this, action, delay, -1f);
    public void InvokeRepeating(Action action, float delay, float interval) => engine.Invokes.Add(this, action, delay, interval);
    public void CancelInvoke() => engine.Invokes.Cancel(this, null);
    public void CancelInvoke(Action action) => engine.Invokes.Cancel(this, action);
    public bool IsInvoking() => engine.Invokes.IsInvoking(this);
}
