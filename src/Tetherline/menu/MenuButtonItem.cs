/*
 * Slides a menu button in and out by tweening its anchored position, and switches its badge and
 * its interactable state. Show records where the button stands and brings its x to 0; Hide sends
 * it back to that recorded spot, so Show has to run first. Both stop the tween on the button's
 * object before starting another. The badge is tweened on its own object, so it can pop in the
 * middle of a slide.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>One sliding menu button with an optional notification badge.</summary>
public class MenuButtonItem : OvMonoBehaviour
{
    public const string GamecenterButtonName = "GamecenterButton";
    public const float BadgePopTime = 0.25f;
    public static readonly Color AdsTextDisabledColor = new(0.23921569f, 0.16470589f, 0.23921569f, 0.5019608f);

    [Unwired("optional: the social button has no badge")]
    public GameObject? notificationIcon;
    public Vector2 initialPosition;

    private Action<Vector2>? onMoveButton;

    protected override void OnEnable()
    {
        // The leaderboard button is switched off where there is no board to show (none configured).
        if (!gameObject.name.Contains(GamecenterButtonName, StringComparison.Ordinal) || Tetherline.Services.BoardLink.IsConfigured) return;
        var button = GetComponent<Button>();
        if (button.IsAlive()) button.interactable = false;
        // Zero scale hides the button while its object stays active.
        transform.localScale = Vector3.Zero;
    }

    public void Show(float delay, float duration)
    {
        Tween.Stop(gameObject);
        var rt = RectTransform.Of(gameObject);
        // Read afresh on each call, so call this while the button stands at its parked spot: from
        // (-300, 40) it slides to (0, 40), and Hide returns it to (-300, 40).
        initialPosition = rt.anchoredPosition;
        Slide(initialPosition, new Vector2(0f, initialPosition.Y), delay, duration, EaseType.easeOutBack);
    }

    public void Hide(float delay, float duration)
    {
        Tween.Stop(gameObject);
        Slide(RectTransform.Of(gameObject).anchoredPosition, initialPosition, delay, duration, EaseType.easeInBack);
    }

    private void Slide(Vector2 from, Vector2 to, float delay, float duration, EaseType ease) =>
        Tween.ValueTo(gameObject, from, to, new TweenArgs { IgnoreTimeScale = true, Time = duration, Delay = delay, EaseType = ease }, onMoveButton ??= OnMoveButton);

    public void OnMoveButton(Vector2 position) => RectTransform.Of(gameObject).anchoredPosition = position;

    public void ShowNotification()
    {
        if (notificationIcon is null) return;
        notificationIcon.SetActive(true);
        Tween.Stop(notificationIcon);
        // Grows from whatever scale the badge has now; HideNotification leaves the scale as it is.
        Tween.ScaleTo(notificationIcon, new TweenArgs { IgnoreTimeScale = true, Scale = Vector3.One, Time = BadgePopTime, EaseType = EaseType.easeOutBack });
    }

    public void HideNotification()
    {
        if (notificationIcon is null) return;
        Tween.Stop(notificationIcon);
        notificationIcon.SetActive(false);
    }

    public void DisableButton(bool isAdsButton) => SetInteractable(false, isAdsButton);

    public void EnableButton(bool isAdsButton) => SetInteractable(true, isAdsButton);

    private void SetInteractable(bool on, bool isAdsButton)
    {
        var button = GetComponent<Button>();
        if (button.IsAlive()) button.interactable = on;
        if (!isAdsButton) return;
        var holder = transform.Find("Text");
        var label = holder.IsAlive() ? holder.gameObject.GetComponent<Text>() : null;
        if (label is null) return;
        var c = AdsTextDisabledColor;
        // Enabled and disabled labels share one colour and differ in alpha: opaque when on, about
        // half when off.
        if (on) c.A = 255;
        label.color = c;
    }
}
