using Orvane.Haptic;
using Tetherline.Platform.Core;

namespace Tetherline.Feedback;

/// <summary>
/// The player's settings: each kept under its own key, read here and nowhere else, and applied the moment
/// it changes. Sound and haptics keep the keys the game always had; the rest are the desktop's own.
/// </summary>
public static class PlayerSettings
{
    public const string EffectsVolumeKey = "Settings.EffectsVolume";
    public const string InterfaceVolumeKey = "Settings.InterfaceVolume";
    public const string FullscreenKey = "Settings.Fullscreen";
    public const string RopeToggleKey = "Settings.RopeToggle";
    public const string ReducedMotionKey = "Settings.ReducedMotion";
    public const float VolumeStep = 0.1f;

    private static Engine E => Engine.Current;

    public static bool SoundOn
    {
        get => !SoundSetting.IsSoundDisabled(E);
        set => SoundSetting.SetSoundDisabled(E, !value);
    }

    public static bool HapticsOn
    {
        get => !KaltoHapticManager.IsDisabled;
        set => KaltoHapticManager.IsDisabled = !value;
    }

    /// <summary>Effects and the looping car sounds, 0 to 1.</summary>
    public static float EffectsVolume
    {
        get => Volume(EffectsVolumeKey);
        set => SetVolume(EffectsVolumeKey, value);
    }

    /// <summary>Buttons, popups and menu ticks, 0 to 1.</summary>
    public static float InterfaceVolume
    {
        get => Volume(InterfaceVolumeKey);
        set => SetVolume(InterfaceVolumeKey, value);
    }

    public static bool Fullscreen
    {
        get => E.Screen.fullScreen;
        set
        {
            E.Preferences.SetInt(FullscreenKey, value ? 1 : 0);
            E.Screen.RequestFullscreen(value);
        }
    }

    /// <summary>One press throws the rope and the next lets go, for players who cannot hold a button.</summary>
    public static bool RopeToggle
    {
        get => E.Preferences.GetInt(RopeToggleKey, 0) == 1;
        set => E.Preferences.SetInt(RopeToggleKey, value ? 1 : 0);
    }

    /// <summary>No camera shake, softer flashes, fever and colour cycling without strobing.</summary>
    public static bool ReducedMotion
    {
        get => E.Preferences.GetInt(ReducedMotionKey, 0) == 1;
        set => E.Preferences.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>What must hold before anything plays or vibrates.</summary>
    public static void ApplyAtStart(Engine engine)
    {
        SoundSetting.Apply(engine);
        ApplyVolumes(engine);
        KaltoHapticManager.LoadStored();
    }

    /// <summary>A volume one step up or down, wrapping neither way.</summary>
    public static float Stepped(float volume, int steps) =>
        Math.Clamp(MathF.Round(volume / VolumeStep + steps) * VolumeStep, 0f, 1f);

    private static float Volume(string key) => Math.Clamp(E.Preferences.GetFloat(key, 1f), 0f, 1f);

    private static void SetVolume(string key, float value)
    {
        E.Preferences.SetFloat(key, Math.Clamp(value, 0f, 1f));
        ApplyVolumes(E);
    }

    private static void ApplyVolumes(Engine engine)
    {
        float effects = Math.Clamp(engine.Preferences.GetFloat(EffectsVolumeKey, 1f), 0f, 1f);
        SoundMixer.Group(engine, SoundMixer.Effects).volume = effects;
        SoundMixer.Group(engine, SoundMixer.Loops).volume = effects;
        SoundMixer.Group(engine, SoundMixer.Interface).volume = Math.Clamp(engine.Preferences.GetFloat(InterfaceVolumeKey, 1f), 0f, 1f);
    }
}
