using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// A manager with one registered instance per type, reached through <see cref="Instance"/>.
/// <para>
/// Application-wide managers keep the base <see cref="Awake"/>: the first one registers itself, survives
/// scene loads and runs <see cref="Init"/>; a later copy logs an error and destroys itself at once, before
/// its own <see cref="Init"/> could run. Scene-local managers override <see cref="Awake"/> without calling
/// the base: they are not registered at creation, never survive a scene load, and are found lazily by the
/// first <see cref="Instance"/> read, which runs their <see cref="Init"/>.
/// </para>
/// <para>Derived managers that override <see cref="OnDestroy"/> or <see cref="OnApplicationQuit"/> call the base.</para>
/// The registration belongs to the engine, so engines running side by side or one after another (tests)
/// never see each other's managers.
/// </summary>
public abstract class MonoSingleton<T> : OvMonoBehaviour where T : MonoSingleton<T>
{
    private sealed class Registration
    {
        public T? Instance;
        public bool IsInitialized;
    }

    private static readonly EngineLocal<Registration> registrations = new(static () => new Registration());

    /// <summary>The registered instance, searched for in the loaded scenes when there is none; null when none exists.</summary>
    [AliveOrNull]
    public static T? Instance
    {
        get
        {
            if (!Engine.HasCurrent) return null;
            var r = registrations.Current;
            if (!HasLive(r))
            {
                r.Instance = FindObjectOfType<T>();
                if (r.Instance is not null && !r.IsInitialized)
                {
                    r.IsInitialized = true;
                    r.Instance.Init();
                }
            }
            return r.Instance;
        }
    }

    /// <summary>One-time set-up of the registered instance.</summary>
    public virtual void Init() { }

    protected override void Awake()
    {
        var r = registrations.For(engine);
        if (!HasLive(r))
        {
            r.Instance = (T)this;
        }
        else if (r.Instance != this)
        {
            Debug.LogError("Another instance of " + typeof(T).Name + " is already exist! Destroying self...");
            DestroyImmediate(gameObject);
            return;
        }
        if (!r.IsInitialized)
        {
            // Managers usually sit on a holder object; the holder is what has to outlive the scene.
            DontDestroyOnLoad(transform.root.gameObject);
            r.IsInitialized = true;
            Init();
        }
    }

    protected override void OnApplicationQuit() => registrations.For(engine).Instance = null;

    protected override void OnDestroy() => registrations.For(engine).IsInitialized = false;

    // A registered instance that was destroyed counts as none (and is searched for again).
    private static bool HasLive(Registration r) => r.Instance is { } registered && registered;
}
