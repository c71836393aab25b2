using Orvane;
using Microsoft.Xna.Framework;

namespace Tetherline.Game;

/// <summary>
/// Hides the mouse pointer while a round is being played, so it does not sit over the road; it comes back
/// as soon as the mouse moves, a menu or window opens, or the round ends.
/// </summary>
public class PointerVisibility : OvMonoBehaviour
{
    /// <summary>How long a moved pointer stays in sight once the mouse rests again, in real seconds.</summary>
    public const float ShownAfterMove = 1.5f;

    private Vector2 lastPointer;
    private float sinceMoved = float.MaxValue;

    protected override void Update()
    {
        var input = engine.Input;
        if (input.PointerPosition != lastPointer)
        {
            lastPointer = input.PointerPosition;
            sinceMoved = 0f;
        }
        else if (sinceMoved < float.MaxValue) sinceMoved += engine.Clock.unscaledDeltaTime;

        bool menuUp = engine.UI.TopScope is { modal: true } || engine.Pause.IsPaused;
        engine.Screen.cursorVisible = !PauseMenu.IsRoundRunning() || menuUp || sinceMoved < ShownAfterMove;
    }

    protected override void OnDestroy() => engine.Screen.cursorVisible = true;
}
