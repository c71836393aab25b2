using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// A screen or window that keyboard and gamepad focus lives in. The scope opened last is on top, modal
/// ones above the rest. The top scope's default button is focused when the scope comes on top, Cancel
/// presses its cancel button, and while a modal scope is on top nothing outside it can be reached, and
/// the one-button action belongs to it rather than to the game.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public Selectable? defaultButton { get; set; }
    /// <summary>Pressed by Cancel (Escape, gamepad B) while this scope is on top.</summary>
    public Button? cancelButton { get; set; }
    /// <summary>A window over everything else: focus, presses and the one-button action stay inside it.</summary>
    public bool modal { get; set; }
    /// <summary>
    /// Submit presses the default button even when nothing has the focus (a pointer press on empty space
    /// took it away): for a screen whose default button is the one thing Enter means there.
    /// </summary>
    public bool submitsDefault { get; set; }

    internal int OpenedAt { get; set; }
    internal bool WasOpen { get; set; }
    /// <summary>What had keyboard focus here when another scope came on top, given back when this one is on top again.</summary>
    internal Selectable? Remembered { get; set; }

    /// <summary>
    /// The next time this scope comes on top, <paramref name="button"/> gets the focus instead of the default:
    /// for a screen that steps aside for a window it opened, so a key player comes back to the button they pressed.
    /// </summary>
    public void ReturnFocusTo(Selectable? button) => Remembered = button;

    /// <summary>Switched on and not made non-interactive by a canvas group.</summary>
    public bool IsOpen => IsLive && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void OnBecameLive()
    {
        base.OnBecameLive();
        engine.UI.AddScope(this);
    }

    protected internal override void OnBecameDead()
    {
        engine.UI.RemoveScope(this);
        base.OnBecameDead();
    }
}
