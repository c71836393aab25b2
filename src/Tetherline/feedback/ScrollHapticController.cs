using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.UI;

/// <summary>
/// Ticks (sound and selection haptic) while a list is scrolled: a kit list's <see cref="scrollRect"/>, or a
/// row moved by a scroller of its own, which it is told of with <see cref="Follow"/>.
/// </summary>
public class ScrollHapticController : OvMonoBehaviour
{
    [Tetherline.Framework.Unwired("a row with a scroller of its own (the market's car row) is followed through Follow instead")]
    public ScrollRect? scrollRect;
    public float sensitivity = 10f;
    public Vector2 lastHapticTriggeredPos;

    private RectTransform? followed;
    private UIEvent<Vector2>? followedMoves;
    private Action<Vector2>? listener;

    private RectTransform? Content => scrollRect.IsAlive() ? scrollRect.content : followed;
    private UIEvent<Vector2>? Moves => scrollRect.IsAlive() ? scrollRect.onValueChanged : followedMoves;

    /// <summary>Ticks for a row that is not a scroll rect: <paramref name="content"/> is what moves, <paramref name="moves"/> tells when it has.</summary>
    public void Follow(RectTransform content, UIEvent<Vector2> moves)
    {
        followed = content;
        followedMoves = moves;
    }

    protected override void Start()
    {
        Moves?.AddListener(listener ??= OnScrollValueChanged);
        lastHapticTriggeredPos = Vector2.Zero;
    }

    public void OnScrollValueChanged(Vector2 value)
    {
        var content = Content;
        if (content is null) return;
        var position = content.anchoredPosition;
        if (Vector2.Distance(position, lastHapticTriggeredPos) <= sensitivity) return;
        SoundManager.PlaySound(AudioTypes.MenuScroll);
        KaltoHapticManager.Haptic(HapticTypes.Selection, false);
        lastHapticTriggeredPos = position;
    }

    protected override void OnDestroy()
    {
        if (listener is not null) Moves?.RemoveListener(listener);
    }
}
