using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Scenes.Parts;

/// <summary>
/// Rewards and popups: the popup manager on the popup layer, the missions manager with this run's mission
/// chain, the mission rows in the pool, and the popup templates, which it leaves in the context.
/// </summary>
public static class RewardsParts
{
    public static void BuildGame(GameSceneContext ctx)
    {
        ctx.PopupLayer.gameObject.AddComponent<PopupManager>();

        var missions = new GameObject("MissionsManager", ctx.Managers.transform).AddComponent<MissionsManager>();
        ctx.Content.Data.Missions.CreateMissions(missions.Missions);

        // One row per mission up front, so opening the list builds nothing.
        ctx.Pooler.ItemsToPool.Add(new ObjectPoolItem
        {
            ObjectToPool = MissionRowBuilder.Create(),
            AmountToPool = Math.Max(1, ctx.Content.Data.Missions.Count),
            ShouldExpand = true,
        });

        var holder = new GameObject("PopupTemplates", ctx.Managers.transform);
        holder.SetActive(false);
        ctx.PopupTemplates = holder;
        ctx.MissionsPopupTemplate = PopupTemplate.Make<MissionsPopup>(MissionsPopupBuilder.Create(), holder.transform);
        ctx.RatingPopupTemplate = PopupTemplate.Make<PopupRating>(RatingPopupBuilder.Create(), holder.transform);
        ctx.LoadingPopupTemplate = PopupTemplate.Make<PopupLoading>(LoadingPopupBuilder.Create(), holder.transform);

        var daily = new GameObject(nameof(DailyRewardsManager), ctx.Managers.transform).AddComponent<DailyRewardsManager>();
        daily.DailyRewards.AddRange(ctx.Content.Settings.DailyRewards);
        daily.DailyRewardsTimerSeconds = ctx.Content.Settings.DailyRewardsTimerSeconds;
        AddDailyCarImages(ctx.Content.Cars, daily.DailyCarImages);
        daily.popupTemplate = PopupTemplate.Make<DailyRewardsPopup>(DailyRewardsPopupBuilder.Create(), holder.transform);
    }

    /// <summary>The daily cars' pictures in the order they are won (by the number of claims each needs).</summary>
    private static void AddDailyCarImages(CarCatalogue cars, List<Sprite?> into)
    {
        var daily = new List<CarSetup>();
        foreach (var car in cars.Cars)
            if (car.UnlockType == CarUnlockType.DailyReward) daily.Add(car);
        daily.Sort((a, b) => a.ValueToUnlock.CompareTo(b.ValueToUnlock));
        var sprites = Engine.Current.Render.Sprites;
        foreach (var car in daily) into.Add(sprites.TryGet(car.Image, out var s) ? s : null);
    }
}
