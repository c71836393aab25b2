using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// Something the player can press or reach with keyboard/gamepad navigation. Shows pressed, selected and
/// disabled states on its target graphic (tint) or its own scale.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private Graphic? targetGraphicValue;
    private bool targetGraphicSet;

    public bool interactable { get; set; } = true;
    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.Default;
    /// <summary>Scale while pressed, for the scale transition.</summary>
    public float pressedScale { get; set; } = 0.92f;
    /// <summary>Scale while the mouse pointer rests on it, for the scale transition.</summary>
    public float highlightedScale { get; set; } = 1.04f;
    /// <summary>Whether keyboard/gamepad navigation may select it.</summary>
    public bool navigable { get; set; } = true;

    /// <summary>The graphic the tint applies to; the graphic on this object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicSet ? targetGraphicValue : gameObject.GetComponent<Graphic>();
        set
        {
            if (targetGraphicValue is not null && targetGraphicValue.TintSource == this) targetGraphicValue.TintSource = null;
            targetGraphicValue = value;
            targetGraphicSet = true;
            if (value is not null) value.TintSource = this;
        }
    }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    public bool IsPressed { get; private set; }
    public bool IsSelected => engine.UI.currentSelectedGameObject == gameObject;
    /// <summary>True while the mouse pointer rests on it (never on touch-only play).</summary>
    public bool IsHovered => ReferenceEquals(engine.UI.hoveredSelectable, this);

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>The state tint multiplied into the target graphic's colour.</summary>
    internal Color StateTint()
    {
        if (transition != SelectableTransition.ColorTint) return Color.White;
        var c = colors;
        if (!IsInteractable()) return c.disabledColor;
        if (IsPressed) return c.pressedColor;
        if (IsHovered) return c.highlightedColor;
        if (IsSelected) return c.selectedColor;
        return c.normalColor;
    }

    internal float StateScale()
    {
        if (transition != SelectableTransition.Scale || !IsInteractable()) return 1f;
        return IsPressed ? pressedScale : IsHovered ? highlightedScale : 1f;
    }

    public virtual void OnPointerDown(PointerEventData eventData) { if (IsInteractable()) IsPressed = true; }
    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;
    public virtual void OnSelect() { }
    public virtual void OnDeselect() { }

    public void Select() => engine.UI.SetSelectedGameObject(gameObject);

    protected internal override void OnBecameLive()
    {
        base.OnBecameLive();
        engine.UI.AddSelectable(this);
    }

    protected internal override void OnBecameDead()
    {
        engine.UI.RemoveSelectable(this);
        base.OnBecameDead();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (IsSelected) engine.UI.SetSelectedGameObject(null);
    }
}
