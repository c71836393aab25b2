using Tetherline.Platform.Core;
using Tetherline.Interface;

namespace Tetherline.Menu.Settings;

/// <summary>
/// Every row of the settings panel, top to bottom. A row is one line here: a label, its choices and how it
/// reads and writes its setting.
/// </summary>
public static class SettingsRows
{
    /// <summary>Text keys, like every label and choice below.</summary>
    public static readonly string[] OffOn = ["settings.off", "settings.on"];

    public static void AddAll(SettingsRowBuilder rows)
    {
        rows.Volume("settings.effectsVolume", () => PlayerSettings.EffectsVolume, v => PlayerSettings.EffectsVolume = v);
        rows.Volume("settings.interfaceVolume", () => PlayerSettings.InterfaceVolume, v => PlayerSettings.InterfaceVolume = v);
        rows.Toggle("settings.fullscreen", () => PlayerSettings.Fullscreen, on => PlayerSettings.Fullscreen = on);
        rows.Choice("settings.rope", ["settings.ropeHold", "settings.ropeToggle"], () => PlayerSettings.RopeToggle ? 1 : 0, i => PlayerSettings.RopeToggle = i == 1);
        rows.Toggle("settings.reducedMotion", () => PlayerSettings.ReducedMotion, on => PlayerSettings.ReducedMotion = on);
        // Every text on screen changes at once.
        rows.Choice("settings.language", ["settings.chinese", "settings.english"], () => (int)Texts.Current.Language,
            i => LanguageChoice.Choose(Engine.Current.Preferences, Texts.Current, (Language)i));
        // Only where a board is configured: the name the player is on it under, or off; pressed, the board's own window.
        if (GameCenterManager.Instance?.Board is { } board)
            rows.Opener("settings.board", () => board.IsOn ? board.PlayerName : null, "settings.off", board.OpenSettings);
    }
}
