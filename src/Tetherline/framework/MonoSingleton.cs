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
/// The registration is per thread and per engine, so engines running side by side (tests) never see each
/// other's managers.
/// </summary>
public abstract class MonoSingleton<T> : OvMonoBehaviour where T : MonoSingleton<T>
{
    [ThreadStatic] private static T? m_Instance;
    [ThreadStatic] private static bool _isInitialized;

    /// <summary>The registered instance, searched for in the loaded scenes when there is none; null when none exists.</summary>
    [AliveOrNull]
    public static T? Instance
    {
        get
        {
            if (!Registered && Engine.HasCurrent)
            {
                m_Instance = FindObjectOfType<T>();
                if (m_Instance is not null && !_isInitialized)
                {
                    _isInitialized = true;
                    m_Instance.Init();
                }
            }
            return m_Instance;
        }
    }

    /// <summary>One-time set-up of the registered instance.</summary>
    public virtual void Init() { }

    protected override void Awake()
    {
        var registered = Registered;
        if (!registered)
        {
            m_Instance = (T)this;
        }
        else if (registered != this)
        {
            Debug.LogError("Another instance of " + typeof(T).Name + " is already exist! Destroying self...");
            DestroyImmediate(gameObject);
            return;
        }
        if (!_isInitialized)
        {
            // Managers usually sit on a holder object; the holder is what has to outlive the scene.
            DontDestroyOnLoad(transform.root.gameObject);
            _isInitialized = true;
            Init();
        }
    }

    protected override void OnApplicationQuit() => m_Instance = null;

    protected override void OnDestroy() => _isInitialized = false;

    /// <summary>The live registered instance of the current engine, or null. Forgets one left by another engine.</summary>
    private static T? Registered
    {
        get
        {
            var registered = m_Instance;
            if (registered is null) return null;
            if (!Engine.HasCurrent || registered.engine != Engine.Current)
            {
                m_Instance = null;
                _isInitialized = false;
                return null;
            }
            return registered ? registered : null;
        }
    }
}
