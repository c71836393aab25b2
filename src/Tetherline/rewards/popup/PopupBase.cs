using System.Collections;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Orvane.Popup;

/// <summary>A modal window made from a template; it closes and destroys itself.</summary>
public class PopupBase : OvMonoBehaviour
{
    public const float FullScreenStartScale = 1.2f;
    public const float WindowStartScale = 0.001f;
    public const float BackdropFadeTime = 0.2f;
    private const string ContentTweenName = "PopupOpen";
    private const string BackdropTweenName = "PopupBackdrop";

    public Image? background;
    public GameObject? popupContent;
    public bool isFullScreen;
    public bool ShowBackground = true;

    /// <summary>The factory this popup's template was built with; every opening builds a fresh copy.</summary>
    internal Prefab? SourcePrefab { get; set; }

    /// <summary>Raised by <see cref="Close"/> before anything is torn down.</summary>
    public event Action<PopupBase>? OnClose;
    /// <summary>Raised when the opening animation ends or after an instant show.</summary>
    public event Action<PopupBase>? OnShowComplete;

    /// <summary>A fresh popup built from the factory behind <paramref name="template"/> (see <see cref="PopupTemplate"/>).</summary>
    public static T Instantiate<T>(T template) where T : PopupBase
    {
        var prefab = template.SourcePrefab ?? throw new InvalidOperationException($"Popup '{template.name}' is not a template made by PopupTemplate.");
        var popup = prefab.Instantiate<T>();
        popup.SourcePrefab = prefab;
        return popup;
    }

    private bool shown;

    protected override void Start()
    {
        EnsureContent();
        // Hidden until a show fades it in; a popup shown at once keeps its backdrop.
        if (background && !shown) OnFadeUpdate(0f);
    }

    public virtual void Close(float delay)
    {
        if (!this) return; // a second press in the closing frame
        if (delay > 0f)
        {
            StartCoroutine(DelayedClose(delay));
            return;
        }
        OnClose?.Invoke(this);
        ReturnPooledChildren();
        gameObject.SetActive(false);
        DestroyImmediate(gameObject);
    }

    public IEnumerator DelayedClose(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        Close(0f);
    }

    public virtual void Show(float animationDuration)
    {
        shown = true;
        var content = EnsureContent();
        content.transform.localScale = Vector3.One * (isFullScreen ? FullScreenStartScale : WindowStartScale);
        Tween.Stop(content);
        Tween.ScaleTo(content, new TweenArgs
        {
            IgnoreTimeScale = true,
            Name = ContentTweenName,
            Scale = Vector3.One,
            Time = animationDuration,
            IsLocal = true,
            EaseType = isFullScreen ? EaseType.easeOutSine : EaseType.easeOutBack,
            OnComplete = OnShowCompleted,
        });

        if (!background.IsAlive()) return;
        // The template's own alpha is where the fade ends, so it is read before anything changes it.
        float authoredAlpha = background.color.A / 255f;
        OnFadeUpdate(0f);
        Tween.Stop(background.gameObject);
        Tween.ValueTo(background.gameObject, 0f, authoredAlpha,
            new TweenArgs { IgnoreTimeScale = true, Name = BackdropTweenName, Time = BackdropFadeTime, EaseType = EaseType.easeOutSine }, OnFadeUpdate);
    }

    public virtual void OnFadeUpdate(float newAlpha)
    {
        if (background.IsAlive()) background.SetAlpha(newAlpha);
    }

    public virtual void ShowInstantly()
    {
        shown = true;
        var content = EnsureContent();
        if (background) OnFadeUpdate(1f);
        content.transform.localScale = Vector3.One;
        transform.localScale = Vector3.One;
        OnShowCompleted();
    }

    public virtual void OnShowCompleted() => OnShowComplete?.Invoke(this);

    public virtual void OnPreInit() => ShowBackground = true;

    private GameObject EnsureContent()
    {
        if (!popupContent.IsAlive()) popupContent = gameObject;
        return popupContent;
    }

    private void ReturnPooledChildren()
    {
        var pooler = ObjectPooler.Instance;
        var pooled = PooledChildren;
        pooled.Clear();
        GetComponentsInChildren(pooled);
        for (int i = 0; i < pooled.Count; i++)
        {
            var item = pooled[i];
            if (!item || item.gameObject == gameObject) continue;
            if (pooler.IsAlive()) item.transform.SetParent(pooler.transform, true);
            item.Deactivate();
        }
        pooled.Clear();
    }

    // Stays per thread: a scratch list each call fills and empties, holding nothing of any game between calls.
    [ThreadStatic] private static List<PoolableObject>? pooledChildren;
    private static List<PoolableObject> PooledChildren => pooledChildren ??= new List<PoolableObject>();
}
