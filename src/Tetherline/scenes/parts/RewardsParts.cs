using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Core;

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
        ctx.MissionsPopupTemplate = PopupTemplate.Make<MissionsPopup>(MissionsPopupBuilder.Create(), holder.transform);
        ctx.RatingPopupTemplate = PopupTemplate.Make<PopupRating>(RatingPopupBuilder.Create(), holder.transform);
        ctx.LoadingPopupTemplate = PopupTemplate.Make<PopupLoading>(LoadingPopupBuilder.Create(), holder.transform);
    }
}
