using System.Collections;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Orvane.Popup;

/// <summary>Opens popups under its canvas and keeps the list of open ones.</summary>
public class PopupManager : MonoSingleton<PopupManager>
{
    public const float OpenAnimationTime = 0.25f;

    public List<PopupBase> activePopups = new();
    private readonly Action<PopupBase> forgetPopup;

    public PopupManager() { forgetPopup = Forget; }

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public int ActivePopupCount => activePopups.Count;

    public bool HasActivePopup() => activePopups.Count > 0;

    /// <summary>Opens a popup the caller has just made with <see cref="PopupBase.Instantiate{T}"/>; with delay 0 it is placed and animating when this returns.</summary>
    /// <summary>
    /// While set, nothing opens (what asks to open is put away): the game on screen is a recorded one being
    /// watched, and the recorded game's own screens are all it shows (no daily calendar, rating prompt, offer).
    /// </summary>
    public bool ShowsNothing { get; set; }

    public void Show(PopupBase popup, float delay, bool withoutAnimation)
    {
        if (ShowsNothing)
        {
            Destroy(popup.gameObject);
            return;
        }
        activePopups.Add(popup);
        // Added after the caller's own handlers, so theirs run first.
        popup.OnClose += forgetPopup;
        if (withoutAnimation)
        {
            ShowInstantly(popup);
            return;
        }
        StartCoroutine(StartAnimation(popup, delay));
    }

    public IEnumerator StartAnimation(PopupBase popup, float delay)
    {
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        if (!popup) yield break;
        Place(popup);
        popup.OnPreInit();
        popup.Show(OpenAnimationTime);
    }

    public void ShowInstantly(PopupBase popup)
    {
        Place(popup);
        popup.transform.localScale = Vector3.One;
        popup.OnPreInit();
        popup.ShowInstantly();
    }

    private void Place(PopupBase popup)
    {
        popup.gameObject.SetActive(true);
        popup.transform.SetParent(transform, false);
        popup.transform.localPosition = Vector3.Zero;
    }

    private void Forget(PopupBase popup) => activePopups.Remove(popup);
}
