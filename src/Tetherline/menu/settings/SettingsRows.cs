namespace Tetherline.Menu.Settings;

/// <summary>
/// Every row of the settings panel, top to bottom. A row is one line here: a label, its choices and how it
/// reads and writes its setting.
/// </summary>
public static class SettingsRows
{
    public static readonly string[] OffOn = ["关", "开"];

    public static void AddAll(SettingsRowBuilder rows)
    {
        rows.Volume("音效音量", () => PlayerSettings.EffectsVolume, v => PlayerSettings.EffectsVolume = v);
        rows.Volume("界面音量", () => PlayerSettings.InterfaceVolume, v => PlayerSettings.InterfaceVolume = v);
        rows.Toggle("全屏", () => PlayerSettings.Fullscreen, on => PlayerSettings.Fullscreen = on);
        rows.Choice("绳索", ["按住", "点按切换"], () => PlayerSettings.RopeToggle ? 1 : 0, i => PlayerSettings.RopeToggle = i == 1);
        rows.Toggle("减少动态效果", () => PlayerSettings.ReducedMotion, on => PlayerSettings.ReducedMotion = on);
    }
}
