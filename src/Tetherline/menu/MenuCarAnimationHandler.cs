/*
 * Shows a car's sprites and type, then floats the picture of that type in a coroutine. Awake takes
 * the plain picture's position as the rest spot, which the neon and rainbow pictures use too, so
 * the picture must be assigned by then. Each Setup replaces the running float.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

/// <summary>A car picture with its aura, floating gently.</summary>
public class MenuCarAnimationHandler : OvMonoBehaviour
{
    public CarPicture? picture;
    public Vector2 initialCarPosition;

    private Coroutine? animation;

    public CarSetup? itemDetail { get; private set; }

    protected override void Awake()
    {
        if (picture is not null && picture.Car) initialCarPosition = RectTransform.Of(picture.Car.gameObject).anchoredPosition;
    }

    public void Setup(CarSetup setup, float phasing)
    {
        // Stored before the coroutine starts, because HandleAnimation picks the moving picture by
        // its type.
        itemDetail = setup;
        picture?.SetSprites(setup.Image);
        StopCoroutine(animation);
        animation = StartCoroutine(HandleAnimation(phasing));
        picture?.ShowType(setup.Type);
    }

    public IEnumerator HandleAnimation(float phasing)
    {
        var settings = Port<IMenuRound>.Instance?.GameSettings;
        if (settings is null) yield break;
        float period = settings.CarMarketAnimationTime;
        // CarFloat divides by the period, so the picture stays still without a positive one.
        if (period <= 0f) yield break;
        float timer = CarFloat.StartTime(phasing, period);
        var moving = picture?.Moving(itemDetail?.Type);
        if (!moving.IsAlive()) yield break;
        var floating = CarFloat.Float(RectTransform.Of(moving.gameObject), initialCarPosition, settings, timer);
        while (floating.MoveNext()) yield return floating.Current;
    }
}
