/*
 * Turns pointer and navigation input into events: pointer down and up go through the base class
 * first, while click and submit share Press, which ignores them unless the button is interactable.
 */
namespace Tetherline.Platform.UI;

/// <summary>A selectable that raises <see cref="onClick"/> when pressed and released on it, or submitted by navigation.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent onClick { get; } = new();
    public UIEvent onPointerDown { get; } = new();
    public UIEvent onPointerUp { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        // Read first because the base call may clear it; a release without a press raises nothing.
        bool wasPressed = IsPressed;
        base.OnPointerUp(eventData);
        if (wasPressed) onPointerUp.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();
    public void OnSubmit() => Press();

    private void Press()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
