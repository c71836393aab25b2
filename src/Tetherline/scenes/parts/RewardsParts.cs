using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Core;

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
        ctx.Content.Data.Missions.CreateMissions(missions.Missions);
        ctx.Shared[nameof(MissionsManager)] = missions;

        // One row per mission up front, so opening the list builds nothing.
        ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler).ItemsToPool.Add(new ObjectPoolItem
        {
            ObjectToPool = MissionRowBuilder.Create(),
            AmountToPool = Math.Max(1, ctx.Content.Data.Missions.Count),
            ShouldExpand = true,
        });

        var holder = new GameObject("PopupTemplates", ctx.Managers.transform);
        holder.SetActive(false);
        ctx.Shared[nameof(MissionsPopup)] = PopupTemplate.Make<MissionsPopup>(MissionsPopupBuilder.Create(), holder.transform);
        var rating = PopupTemplate.Make<PopupRating>(RatingPopupBuilder.Create(), holder.transform);
        ctx.Shared[nameof(PopupRating)] = rating;
        ctx.Shared[nameof(ReviewManager)] = rating;
        ctx.Shared[nameof(PopupLoading)] = PopupTemplate.Make<PopupLoading>(LoadingPopupBuilder.Create(), holder.transform);
    }
}
