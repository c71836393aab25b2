using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Scenes.Parts;

/// <summary>
/// Rewards and popups: the popup manager on the popup layer, the missions manager with this run's mission
/// chain, the mission rows in the pool, and the popup templates. Leaves in the context: PopupManager,
/// MissionsManager, MissionsPopup (template), PopupRating (template, also under "ReviewManager", which is
/// static) and PopupLoading (template).
/// </summary>
public static class RewardsParts
{
    public static void BuildGame(GameSceneContext ctx)
    {
        var popupManager = ctx.PopupLayer.gameObject.AddComponent<PopupManager>();
        ctx.Shared[nameof(PopupManager)] = popupManager;

        var missions = new GameObject("MissionsManager", ctx.Managers.transform).AddComponent<MissionsManager>();
        missions.Settings = ctx.Settings;
        ctx.Content.Data.Missions.CreateMissions(missions.Missions);
        ctx.Shared[nameof(MissionsManager)] = missions;

        // One row per mission up front, so opening the list builds nothing.
        ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler).ItemsToPool.Add(new ObjectPoolItem
        {
            ObjectToPool = MissionRowPrefab.Create(),
            AmountToPool = Math.Max(1, ctx.Content.Data.Missions.Count),
            ShouldExpand = true,
        });

        var holder = new GameObject("PopupTemplates", ctx.Managers.transform);
        holder.SetActive(false);
        ctx.Shared[SharedKeys.PopupTemplates] = holder;
        ctx.Shared[nameof(MissionsPopup)] = PopupTemplate.Make<MissionsPopup>(MissionsPopupPrefab.Create(), holder.transform);
        var rating = PopupTemplate.Make<PopupRating>(RatingPopupPrefab.Create(), holder.transform);
        ctx.Shared[nameof(PopupRating)] = rating;
        ctx.Shared[nameof(ReviewManager)] = rating;
        ctx.Shared[nameof(PopupLoading)] = PopupTemplate.Make<PopupLoading>(LoadingPopupPrefab.Create(), holder.transform);

        var daily = new GameObject(nameof(DailyRewardsManager), ctx.Managers.transform).AddComponent<DailyRewardsManager>();
        daily.DailyRewards.AddRange(ctx.Settings.DailyRewards);
        daily.DailyRewardsTimerSeconds = ctx.Settings.DailyRewardsTimerSeconds;
        AddDailyCarImages(ctx.Content.Cars, daily.DailyCarImages);
        daily.popupTemplate = PopupTemplate.Make<DailyRewardsPopup>(DailyRewardsPopupPrefab.Create(), holder.transform);
        ctx.Shared[nameof(DailyRewardsManager)] = daily;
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
