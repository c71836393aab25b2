using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.KaltoFlow;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;

namespace Tetherline.Rewards.Build;

/// <summary>Templates of the pooled gem objects: the flying interface icon and the pickup on the road.</summary>
public static class KaltoBuilder
{
    public const int FlyingIconsPooled = 50;
    /// <summary>Single play has kept up to 48 pickups on its road at once.</summary>
    public const int PickupsPooled = 64;
    public const float FlyingIconSize = 76f;
    public const float PickupSize = 0.6f;
    public const float PickupRadius = 0.38f;
    public const float CollectTime = 0.6f;
    private static readonly Color AmountColor = new(255, 220, 90);

    public static readonly Prefab FlyingIcon = new("Kalto", BuildFlyingIcon);
    public static readonly Prefab Pickup = new("KaltoItem", BuildPickup);

    /// <summary>Enters both templates in the scene's pool.</summary>
    public static void RegisterPools(ObjectPooler pooler)
    {
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = FlyingIcon, AmountToPool = FlyingIconsPooled, ShouldExpand = true });
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = Pickup, AmountToPool = PickupsPooled, ShouldExpand = true });
    }

    private static GameObject BuildFlyingIcon()
    {
        var go = new GameObject("Kalto");
        var rt = RectTransform.Of(go);
        rt.sizeDelta = new Vector2(FlyingIconSize);
        Ui.Image(rt, "icon/gem", Color.White);
        go.AddComponent<Kalto>();
        return go;
    }

    private static GameObject BuildPickup()
    {
        // On the default layer, which meets cars of both passes.
        var go = new GameObject("KaltoItem");
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = PickupRadius;
        trigger.isTrigger = true;

        var icon = new GameObject("Icon", go.transform);
        icon.transform.localScale = new Vector3(PickupSize);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.sprite = Ui.Sprite("prop/gem");
        sprite.sortingLayerName = "RoadDecor";

        var amount = new GameObject("CollectedAmount", go.transform);
        var text = amount.AddComponent<WorldText>();
        text.fontSize = 0.7f;
        text.color = AmountColor;
        text.sortingLayerName = "Effects";

        var item = go.AddComponent<KaltoItem>();
        item.collectedAmount = text;
        item.icon = icon.transform;
        item.iconScale = PickupSize;

        var animator = go.AddComponent<Animator>();
        animator.AddTriggerLook(KaltoItem.CollectTrigger, new AnimatorLook(KaltoItem.CollectTrigger, _ => PlayCollect(icon, amount), CollectTime));
        go.AddComponent<KaltoCollectAnimation>();
        return go;
    }

    // Tween tables are copied when a tween starts, so these serve every pickup.
    private static readonly TweenArgs IconPop = new() { Name = "Collect", Scale = Vector3.Zero, Time = 0.25f, EaseType = EaseType.easeInBack };
    private static readonly TweenArgs AmountGrow = new() { Name = "Collect", Scale = Vector3.One, Time = 0.2f, EaseType = EaseType.easeOutBack };
    private static readonly TweenArgs AmountRise = new() { Name = "Collect", Y = 1f, IsLocal = true, Time = CollectTime, EaseType = EaseType.easeOutCubic };

    // The gem pops away and its "+2" floats up while it fades; the pickup leaves when the look ends.
    private static void PlayCollect(GameObject icon, GameObject amount)
    {
        Tween.ScaleTo(icon, IconPop);
        amount.transform.localPosition = Vector3.Zero;
        amount.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(amount, AmountGrow);
        Tween.MoveBy(amount, AmountRise);
    }
}
