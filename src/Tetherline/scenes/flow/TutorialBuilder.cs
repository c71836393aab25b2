/*
 * Assembles the tutorial overlay while the game scene is being built. Build needs the context's
 * screens layer to exist already, gets each prompt from Panel, and returns the component that
 * FlowParts hands to the game manager.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Interface;

namespace Tetherline.Scenes.Flow;

/// <summary>The first game's overlay: three prompt panels over a see-through group that never takes touches.</summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Keys, not wording: Panel creates its label empty and passes one of these to Say.
    /// </summary>
    public const string TapAndHoldText = "tutorial.tapAndHold";
    public const string HoldText = "tutorial.hold";
    public const string ReleaseText = "tutorial.release";

    public static Tutorial Build(GameSceneContext ctx)
    {
        var root = Ui.Fill(ctx.ScreensLayer.transform, "Tutorial").gameObject;
        var group = root.AddComponent<CanvasGroup>();
        // Zero alpha on the group hides all three panels together, whatever their own colours.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var tutorial = root.AddComponent<Tutorial>();
        tutorial.tapAndHold = Panel(root.transform, "TapAndHold", TapAndHoldText);
        tutorial.hold = Panel(root.transform, "Hold", HoldText);
        tutorial.release = Panel(root.transform, "Release", ReleaseText);
        // Comes after the three assignments above, so the panel fields are already filled.
        tutorial.ResetPanels();
        root.AddComponent<Tetherline.Game.TurnCoach>().tutorial = tutorial;
        return tutorial;
    }

    /// <summary>
    /// Every prompt gets the same box, so two active at once would overlap. The 680-wide text line
    /// in the 720-wide panel leaves 20 units each side.
    /// </summary>
    private static GameObject Panel(Transform parent, string name, string key)
    {
        var panel = Ui.Image(Ui.Box(parent, name, new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(720f, 200f)), "ui/panel", Color.White);
        panel.color = new Color(20, 24, 48, 200);
        Ui.Label(Ui.Box(panel.transform, "Text", Ui.Center, Vector2.Zero, Ui.Line(72, 680f)), "", 72, Color.White).Say(key);
        return panel.gameObject;
    }
}
