using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Tetherline.Platform.UI;

/// <summary>Ticks (sound and selection haptic) while a list is scrolled.</summary>
public class ScrollHapticController : OvMonoBehaviour
{
    public ScrollRect? scrollRect;
    public float sensitivity = 10f;
    public Vector2 lastHapticTriggeredPos;

    private Action<Vector2>? listener;

    protected override void Start()
    {
        if (scrollRect.IsAlive()) scrollRect.onValueChanged.AddListener(listener ??= OnScrollValueChanged);
        lastHapticTriggeredPos = Vector2.Zero;
    }

    public void OnScrollValueChanged(Vector2 value)
    {
        var content = scrollRect.IsAlive() ? scrollRect.content : null;
        if (content is null) return;
        var position = content.anchoredPosition;
        if (Vector2.Distance(position, lastHapticTriggeredPos) <= sensitivity) return;
        SoundManager.PlaySound(AudioTypes.MenuScroll);
        KaltoHapticManager.Haptic(HapticTypes.Selection, false);
        lastHapticTriggeredPos = position;
    }

    protected override void OnDestroy()
    {
        if (scrollRect.IsAlive() && listener is not null) scrollRect.onValueChanged.RemoveListener(listener);
    }
}
