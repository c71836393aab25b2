/*
 * Plays a selection haptic and a sound on press, and optionally a sound on release, as long as the
 * object's Selectable is interactable and active.
 */
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.UI;

/// <summary>Press and release sounds (and a selection haptic) for a button.</summary>
public class ButtonPressSoundHandler : OvMonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool playPointerUpSound = true;

    private Selectable? _selectable;

    /// <summary>
    /// Looked up on first use and kept; while none is found, each access searches again.
    /// </summary>
    public Selectable? selectable => _selectable ? _selectable : _selectable = GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanSound()) return;
        KaltoHapticManager.Haptic(HapticTypes.Selection, false);
        SoundManager.PlaySound(AudioTypes.MenuButtonDown);
    }

    /// <summary>
    /// Checked afresh, so a button disabled during the press stays silent on release.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (CanSound() && playPointerUpSound) SoundManager.PlaySound(AudioTypes.MenuButtonUp);
    }

    private bool CanSound() => selectable is { interactable: true } && gameObject.activeInHierarchy;
}
