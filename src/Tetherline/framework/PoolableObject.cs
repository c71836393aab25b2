namespace Orvane;

/// <summary>
/// An object owned by the <see cref="ObjectPooler"/>: switched on with <see cref="Activate"/> when handed
/// out and back off with <see cref="Deactivate"/>, never created or destroyed during play.
/// </summary>
public abstract class PoolableObject : OvMonoBehaviour
{
    /// <summary>The pool key this object was spawned with, trimmed.</summary>
    public string Key = "";
    /// <summary>True between <see cref="Activate"/> and <see cref="Deactivate"/>.</summary>
    public bool isActive;
    /// <summary>Called once on the next deactivation, then forgotten.</summary>
    public Action<PoolableObject>? OnDeactivate;

    /// <summary>The pool that made this object; parked objects go back under it.</summary>
    internal ObjectPooler? Owner { get; set; }

    /// <summary>Called on every activation.</summary>
    public abstract void Init();

    /// <summary>Called on every deactivation.</summary>
    public abstract void CleanUp();

    public void Activate()
    {
        gameObject.SetActive(true);
        Init();
        isActive = true;
    }

    public void Deactivate()
    {
        isActive = false;
        var callback = OnDeactivate;
        if (callback is not null) callback(this);
        CleanUp();
        var pooler = Owner ? Owner : ObjectPooler.Instance;
        if (pooler.IsAlive()) transform.SetParent(pooler.transform);
        gameObject.SetActive(false);
        OnDeactivate = null;
    }
}
