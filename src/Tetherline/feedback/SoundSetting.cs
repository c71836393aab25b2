using Tetherline.Platform.Core;

namespace Tetherline.Feedback;

/// <summary>
/// The player's sound switch, kept under "SoundSettingKey" (1 on, 0 off; on when nothing is stored), and
/// applied to the engine's master volume, so a muted game starts muted before anything plays.
/// </summary>
public static class SoundSetting
{
    public const string Key = "SoundSettingKey";

    public static bool IsSoundDisabled(Engine engine) => engine.Preferences.GetInt(Key, 1) == 0;

    public static void SetSoundDisabled(Engine engine, bool disabled)
    {
        engine.Preferences.SetInt(Key, disabled ? 0 : 1);
        Apply(engine);
    }

    public static void Apply(Engine engine) => engine.Audio.MasterVolume = IsSoundDisabled(engine) ? 0f : 1f;
}
