using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>The ring around a button that has keyboard or gamepad focus; a pointer press shows none.</summary>
public sealed class FocusRing : MonoBehaviour
{
    public static readonly Color RingColor = new(255, 214, 90);
    private const float Gap = 10f;
    private const float Thickness = 8f;

    private Selectable? owner;
    private GameObject? ring;

    public bool IsShown => ring is { IsDestroyed: false } && ring.activeSelf;

    public static FocusRing Add(Selectable owner)
    {
        var frame = Ui.Fill(owner.transform, "FocusRing", -Gap);
        Bar(frame, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        Bar(frame, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f));
        Bar(frame, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f));
        Bar(frame, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f));
        frame.gameObject.SetActive(false);
        var focus = owner.gameObject.AddComponent<FocusRing>();
        focus.owner = owner;
        focus.ring = frame.gameObject;
        return focus;
    }

    private static void Bar(RectTransform frame, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = RectTransform.Of(new GameObject(name, frame.transform));
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = new Vector2(0.5f);
        rt.anchoredPosition = Vector2.Zero;
        // A bar spans its anchors' length plus the corners, and is Thickness across.
        rt.sizeDelta = new Vector2(Thickness);
        Ui.Image(rt, null, RingColor);
    }

    protected override void Update()
    {
        if (owner is null || ring is not { IsDestroyed: false }) return;
        bool show = owner.IsSelected && engine.UI.FocusVisible && owner.IsInteractable();
        if (ring.activeSelf != show) ring.SetActive(show);
        // The ring stays upright round a button that turns (the settings gear).
        float upright = -owner.transform.localRotation;
        if (show && ring.transform.localRotation != upright) ring.transform.localRotation = upright;
    }
}
