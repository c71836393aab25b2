/*
 * Holds the root objects of one scene in the order they were added, each at most once.
 * SceneManager and Transform.SetParent keep this list in step with the hierarchy.
 */
namespace Tetherline.Platform.Core;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    public string name { get; }
    public bool isLoaded { get; internal set; } = true;
    public bool IsPersistent { get; }

    internal Scene(string name, bool persistent = false) { this.name = name; IsPersistent = persistent; }

    public int rootCount => roots.Count;
    public GameObject GetRoot(int index) => roots[index];
    /// <summary>
    /// Appends to the caller's list without clearing it, so a reused list must be emptied first.
    /// </summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(roots);

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => name;
}
