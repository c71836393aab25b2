namespace Tetherline.Platform.Core;

/// <summary>
/// Something attached to a game object. Engine systems (renderers, colliders, UI) hook
/// <see cref="OnBecameLive"/> and <see cref="OnBecameDead"/> to register with their system while the
/// component is live: its object active in the hierarchy and, for behaviours, enabled.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public Engine engine => gameObject.engine;

    public new string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>True while the component takes part in the running game.</summary>
    public bool IsLive { get; internal set; }
    internal bool HasAwoken { get; set; }

    internal void Attach(GameObject go) => owner = go;
    internal bool IsAttached => owner is not null;

    /// <summary>Whether the component wants to be live when its object is active.</summary>
    internal virtual bool WantsLive => true;

    /// <summary>Called once, right after the component is attached (before any activation).</summary>
    protected internal virtual void OnAttached() { }
    protected internal virtual void OnBecameLive() { }
    protected internal virtual void OnBecameDead() { }
    /// <summary>Called when a build batch closes with the component's object switched off (a pooled copy), to get ready ahead of its first switch-on.</summary>
    protected internal virtual void OnBuiltInactive() { }
    /// <summary>Called when the component is torn down, after it became dead.</summary>
    protected internal virtual void OnTornDown() { }

    [AliveOrNull]
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
}
