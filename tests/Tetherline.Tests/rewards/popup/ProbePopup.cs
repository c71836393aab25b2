/*
 * Gives popup tests a popup whose calls can be checked afterwards. Each override makes its record
 * first and then passes the call to PopupBase, so the base behaviour still runs. Prefab wraps a
 * delegate that builds the object tree: a stretched root with the popup on it, a black backdrop if
 * asked for, and a window as its content.
 */
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Rewards.Popup;

/// <summary>A popup that records its calls; its template has a backdrop at 60 % and a window.</summary>
public class ProbePopup : PopupBase
{
    public readonly List<string> Calls = new();
    public int Closes;

    public override void OnPreInit() { Calls.Add("PreInit"); base.OnPreInit(); }
    public override void Show(float animationDuration) { Calls.Add("Show " + animationDuration); base.Show(animationDuration); }
    /// <summary>
    /// Counts only a call with a delay of zero or less: Close(0.5f) goes on to the base uncounted,
    /// Close(0f) adds one.
    /// </summary>
    public override void Close(float delay) { if (delay <= 0f) Closes++; base.Close(delay); }

    public const float TemplateAlpha = 0.6f;

    public static Prefab Prefab(bool fullScreen = false, bool withBackdrop = true) => new("Probe", () =>
    {
        var root = RectTransform.Of(new GameObject("Probe"));
        root.Stretch();
        var popup = root.gameObject.AddComponent<ProbePopup>();
        popup.isFullScreen = fullScreen;
        if (withBackdrop)
        {
            var backdrop = RectTransform.Of(new GameObject("Backdrop", root.transform));
            popup.background = backdrop.gameObject.AddComponent<Image>();
            popup.background.color = new Color(0f, 0f, 0f, TemplateAlpha);
        }
        popup.popupContent = new GameObject("Window", root.transform);
        return root.gameObject;
    });
}
