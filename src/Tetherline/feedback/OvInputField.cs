using Tetherline.Platform.UI;

namespace Orvane;

/// <summary>
/// A text field whose placeholder hint goes away while the field has the keyboard, so the player types
/// into a clean box; the hint comes back when the edit ends with the field still empty.
/// </summary>
public class OvInputField : InputField
{
    public override void OnSelect()
    {
        base.OnSelect();
        if (placeholder is not null) placeholder.enabled = false;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (placeholder is not null) placeholder.enabled = text.Length == 0;
    }

    // Each redraw while typing keeps the hint hidden, rather than letting the base show it for an emptied field.
    protected override void Refresh()
    {
        base.Refresh();
        if (placeholder is not null && isFocused) placeholder.enabled = false;
    }
}
