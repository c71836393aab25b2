/*
 * Builds the pause menu with its quit question and credits screen, and supplies the modal window,
 * focus wiring and text button that the credits builder also uses. Build puts one PauseMenu
 * component on a holder that stays active, then hands it the three screens under that holder. Each
 * screen follows the same order: ModalScreen makes a switched-off root and window, the labels and
 * buttons go into the window, and Screen registers the buttons last because it needs them to
 * exist.
 */
using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Flow;

/// <summary>
/// The pause menu, the start screen's "quit?" question and the credits screen: modal screens over the
/// game, shown at once (they open while time stands still, so nothing on them waits on game time).
/// </summary>
public static class PauseMenuBuilder
{
    /// <summary>
    /// Keys passed to Say, not the words on screen; TextButton also uses a button's key as its
    /// object's name.
    /// </summary>
    public const string Title = "pause.title";
    public const string ResumeText = "pause.resume";
    public const string RestartText = "pause.restart";
    public const string SettingsText = "pause.settings";
    public const string CreditsText = "pause.credits";
    public const string HomeText = "pause.home";
    public const string QuitText = "pause.quit";
    public const string QuitQuestionText = "pause.quitQuestion";
    public const string QuitYesText = "pause.quitYes";
    public const string StayText = "pause.stay";

    private static readonly Color Backdrop = new(8, 10, 28, 200);
    private const float ButtonWidth = 640f;
    private const float ButtonHeight = 132f;
    /// <summary>
    /// From one button's place to the next: 158 less the 132 of a button's height leaves a gap of
    /// 26.
    /// </summary>
    private const float ButtonStep = 158f;

    /// <param name="openSettings">Opens the settings panel; without one the menu has no settings button.</param>
    public static PauseMenu Build(Transform layer, Func<PopupBase?>? openSettings)
    {
        var holder = Ui.Fill(layer, "PauseMenus");
        var pause = holder.gameObject.AddComponent<PauseMenu>();
        pause.openSettings = openSettings;

        // List order is screen order from the top, and the first entry also becomes the default
        // and cancel button, so resume has to stay first.
        var labels = new List<(string text, Action onClick, string sprite)>
        {
            (ResumeText, pause.Resume, "ui/button_primary"),
            (RestartText, pause.RestartPressed, "ui/button_secondary"),
        };
        if (openSettings is not null) labels.Add((SettingsText, pause.SettingsPressed, "ui/button_secondary"));
        labels.Add((CreditsText, pause.CreditsPressed, "ui/button_secondary"));
        labels.Add((HomeText, pause.HomePressed, "ui/button_secondary"));
        // The sprite only sets the look here: the button is live and calls QuitPressed.
        labels.Add((QuitText, pause.QuitPressed, "ui/button_disabled"));

        // Grows with the list, so the space under the last button stays the same. Six buttons give
        // 260 + 6 * 158 = 1208 with the last at -1020; five give 1050 with the last at -862. Both
        // leave 188 to the window's foot.
        float height = 260f + labels.Count * ButtonStep;
        var (root, window) = ModalScreen(holder.transform, "PauseMenu", new Vector2(800f, height));
        Ui.Label(Ui.Box(window, "Title", Ui.Top, new Vector2(0, -95), Ui.Line(84, 700)), "", 84, Color.White).ShrinkToFit().Say(Title);
        Button? resume = null;
        for (int i = 0; i < labels.Count; i++)
        {
            var (text, onClick, sprite) = labels[i];
            var button = TextButton(window, text, sprite, new Vector2(0, -230 - i * ButtonStep), onClick);
            // Keeps the first button made and ignores the later ones.
            resume ??= button;
        }
        // Escape, B (and Start) on the menu resume.
        Screen(root, resume, resume);
        pause.menu = root;

        pause.quitQuestion = BuildQuitQuestion(holder.transform);
        pause.credits = CreditsScreenBuilder.Build(holder.transform);
        return pause;
    }

    private static QuitQuestion BuildQuitQuestion(Transform parent)
    {
        var (root, window) = ModalScreen(parent, "QuitQuestion", new Vector2(800f, 470f));
        var question = root.AddComponent<QuitQuestion>();
        Ui.Label(Ui.Box(window, "Question", Ui.Top, new Vector2(0, -110), Ui.Line(72, 700)), "", 72, Color.White).ShrinkToFit().Say(QuitQuestionText);
        // Stay is both the default and the cancel button, so quitting takes a deliberate move to
        // the other one. The two are 350 apart and 320 wide, which leaves 30 between them.
        var stay = TextButton(window, StayText, "ui/button_primary", new Vector2(0, -250), question.StayPressed, width: 320f, x: -175f);
        TextButton(window, QuitYesText, "ui/button_secondary", new Vector2(0, -250), question.QuitPressed, width: 320f, x: 175f);
        Screen(root, stay, stay);
        return question;
    }

    /// <summary>A switched-off modal screen: a backdrop that swallows presses, and a window in the middle (as tall as a wide window allows).</summary>
    internal static (GameObject root, Transform window) ModalScreen(Transform parent, string name, Vector2 windowSize)
    {
        var root = Ui.Fill(parent, name);
        Ui.Image(root, null, Backdrop).raycastTarget = true;
        var window = Ui.Box(root.transform, "Window", Ui.Center, Vector2.Zero, windowSize);
        Ui.Image(window, "ui/panel", Color.White);
        WideScreenLayout.Of(window).ZoomToHeight();
        // Callers get the root still switched off and fill it in that state; whoever shows the
        // screen has to activate it.
        root.gameObject.SetActive(false);
        return (root.gameObject, window.transform);
    }

    internal static void Screen(GameObject root, Selectable? defaultButton, Button? cancelButton) =>
        Ui.Screen(root, defaultButton, cancelButton).modal = true;

    /// <param name="key">The button's words, a text key (also the button's name).</param>
    internal static Button TextButton(Transform window, string key, string sprite, Vector2 fromTop, Action onClick, float width = ButtonWidth, float x = 0f)
    {
        // Only the Y of fromTop is read; a sideways shift goes through x.
        var rt = Ui.Box(window, key, Ui.Top, new Vector2(x, fromTop.Y), new Vector2(width, ButtonHeight));
        var button = Ui.Button(rt, sprite, onClick);
        Ui.Label(Ui.Fill(rt.transform, "Label", 12f), "", 56, Ui.Ink).ShrinkToFit().Say(key);
        return button;
    }
}
