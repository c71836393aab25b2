/*
 * Runs the start banner from hidden, to shown, to gone. Start makes it transparent and squeezes
 * its line to zero width, ShowElements fades and widens it, and the player's car entering the
 * trigger sets the camera following and calls HideElements. The last hiding tween ends in
 * OnAnimationComplete, which deactivates the whole object. The tweens ignore the time scale, so
 * they keep their pace when the game is slowed or paused.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>The start banner; starts the camera follow when the player's car crosses it.</summary>
public class StartLine : OvMonoBehaviour
{
    private const float TextGrowth = 5f;

    public SpriteRenderer? line;
    public Camera2DFollow? cameraFollow;
    public WorldText? text;
    public SpriteRenderer? flag;

    protected override void Start()
    {
        // The camera's follower is built after the road in the scene; it is the main camera's.
        var main = Camera.main;
        // A follower that is already assigned is kept; the main camera's parents are searched only
        // when there is none.
        if (!cameraFollow && main.IsAlive()) cameraFollow = main.GetComponentInParent<Camera2DFollow>();
        ColorUpdate(0f);
        if (line.IsAlive()) line.transform.localScale = new Vector3(0f, 1f, 0f);
    }

    public void ShowElements()
    {
        Tween.Stop(gameObject);
        Tween.ValueTo(gameObject, 0f, 1f, new TweenArgs { Time = 0.25f, EaseType = EaseType.easeOutSine, IgnoreTimeScale = true }, ColorUpdate);
        if (line.IsAlive()) Tween.ScaleTo(line.gameObject, new TweenArgs { X = 1f, Y = 1f, Time = 0.25f, EaseType = EaseType.easeOutSine, IgnoreTimeScale = true });
    }

    public void HideElements()
    {
        // A show still in progress would go on writing the same alpha and line width, so it is
        // stopped before the hiding tweens start. The line is tweened on its own object and needs
        // its own stop.
        Tween.Stop(gameObject);
        if (line.IsAlive()) Tween.Stop(line.gameObject);
        Tween.ValueTo(gameObject, 1f, 0f, new TweenArgs { Time = 1f, EaseType = EaseType.easeOutSine, IgnoreTimeScale = true }, ColorUpdate);
        if (line.IsAlive()) Tween.ScaleTo(line.gameObject, new TweenArgs { X = 0f, Y = 1f, Time = 0.5f, EaseType = EaseType.easeOutSine, IgnoreTimeScale = true });
        var size = TextSize;
        // At 1.2 seconds this outlasts the 1 second fade and the 0.5 second line shrink, so it is
        // the one that carries the completion call. With no text the size is (1, 1) and the tween
        // still runs, so the banner is still deactivated.
        Tween.ValueTo(gameObject, size, size * TextGrowth,
            new TweenArgs { Time = 1.2f, EaseType = EaseType.easeOutSine, IgnoreTimeScale = true, OnComplete = OnAnimationComplete }, OnTextSizeUpdate);
    }

    public void ColorUpdate(float value)
    {
        if (text.IsAlive()) text.color = text.color.ChangeAlpha(value);
        if (flag.IsAlive()) flag.color = flag.color.ChangeAlpha(value);
    }

    /// <summary>World text has no box of its own; its em height stands for the box, so the text grows with it.</summary>
    private Vector2 TextSize => text.IsAlive() ? new Vector2(text.fontSize, text.fontSize) : Vector2.One;

    public void OnTextSizeUpdate(Vector2 size)
    {
        if (text.IsAlive()) text.fontSize = size.Y;
    }

    public void OnAnimationComplete() => gameObject.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(RoadTags.Car)) return;
        // The collider may sit on a child of the car, hence the second look through the parents.
        var car = other.GetComponent<Car>() ?? other.GetComponentInParent<Car>();
        // Other cars cross without moving the camera or hiding the banner.
        if (car is null || !car.IsPlayer) return;
        if (cameraFollow.IsAlive()) cameraFollow.IsFollowing = true;
        HideElements();
    }
}
