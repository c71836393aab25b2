/*
 * Keeps a scene node's components in one list, starting with the transform, and answers component
 * queries by scanning it in the order of adding. Parent links live in the transforms, so the
 * active state and the hierarchy queries walk those. The engine current at construction is kept,
 * and later changes are reported to it: layer changes to physics, new objects, added components
 * and active switches to Activation.
 */
namespace Tetherline.Platform.Core;

/// <summary>A named node in a scene: a transform, a tag, a layer and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelfValue = true;
    private int layerValue;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    /// <summary>Physics layer index; see the physics layer table. Changing it refilters this object's colliders.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
            // comparison rejects both ends of the range.
            if ((uint)value >= Physics.PhysicsLayerTable.MaxLayers) throw new ArgumentOutOfRangeException(nameof(value), value, $"A physics layer is 0..{Physics.PhysicsLayerTable.MaxLayers - 1}.");
            if (layerValue == value) return;
            layerValue = value;
            engine.Physics.OnLayerChanged(this);
        }
    }
    public Scene scene { get; internal set; }
    public Engine engine { get; }

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        engine = Engine.Current;
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        // A child takes its parent's scene and hangs only on the parent's transform; only a
        // parentless object is listed as a scene root.
        scene = parent is not null ? parent.gameObject.scene : engine.Scenes.SceneForNewObjects;
        if (parent is not null) transform.SetParentRaw(parent);
        else scene.AddRoot(this);
        // Comes last, so Activation meets an object whose transform, scene and parent are already
        // set.
        engine.Activation.OnObjectCreated(this);
    }

    public bool activeSelf => activeSelfValue;

    /// <summary>
    /// Recurses towards the root and stops at the first object switched off. With A on, B off and C
    /// on in a chain, C reports false here while its activeSelf stays true.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed || !activeSelfValue) return false;
            var p = transform.parent;
            return p is null || p.gameObject.activeInHierarchy;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        activeSelfValue = value;
        engine.Activation.Refresh(this);
    }

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    internal List<Component> ComponentList => components;
    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>
    /// The order matters: the component is attached and listed before OnAttached, where a
    /// MonoBehaviour looks up its hooks, and Activation hears of it only after that.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{name}'.");
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        engine.Activation.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    [AliveOrNull]
    public T? GetComponent<T>() where T : class
    {
        // Destroyed components still in the list are skipped; among several matches the earliest
        // added wins.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Depth first, this object before its children. Unless inactive ones are included, an
        // inactive object ends the search of its whole subtree.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, then climbs; active state is not considered.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by its name path, "a/b/c".</summary>
    public GameObject? Find(string path) => transform.Find(path)?.gameObject;
}
