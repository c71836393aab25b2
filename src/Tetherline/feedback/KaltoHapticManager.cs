using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Orvane.Haptic;

/// <summary>
/// The game's single entry for haptic feedback, with a global off switch. On the desktop the vibrator is
/// the first game pad's rumble: each haptic type becomes a pulse or waveform of the phone timings below,
/// and nothing happens while no pad is connected.
/// </summary>
public static class KaltoHapticManager
{
    public const string DisabledKey = "iOSHapticFeedbackDisabled";
    /// <summary>Strength of a plain vibration, which phones play at the device's fixed strength.</summary>
    public const int FixedAmplitude = 160;

    public static readonly long LightDuration = 20;
    public static readonly long MediumDuration = 35;
    public static readonly long HeavyDuration = 50;
    public static readonly int LightAmplitude = 40;
    public static readonly int MediumAmplitude = 100;
    public static readonly int HeavyAmplitude = 200;

    private static readonly long[] _successPattern = [0, LightDuration, LightDuration, HeavyDuration];
    private static readonly int[] _successPatternAmplitude = [0, LightAmplitude, 0, HeavyAmplitude];
    private static readonly long[] _warningPattern = [0, HeavyDuration, LightDuration, MediumDuration];
    private static readonly int[] _warningPatternAmplitude = [0, HeavyAmplitude, 0, MediumAmplitude];
    private static readonly long[] _failurePattern = [0, MediumDuration, LightDuration, MediumDuration, LightDuration, HeavyDuration, LightDuration, LightDuration];
    private static readonly int[] _failurePatternAmplitude = [0, MediumAmplitude, 0, MediumAmplitude, 0, HeavyAmplitude, 0, LightAmplitude];

    private static readonly Tetherline.Platform.Core.EngineValue<bool> isDisabled = new();

    public static bool IsDisabled
    {
        get => isDisabled.Value;
        set
        {
            isDisabled.Value = value;
            PlayerPrefs.SetInt(DisabledKey, value ? 0 : 1);
        }
    }

    /// <summary>
    /// Reads the switch back from "iOSHapticFeedbackDisabled" (1 on, 0 off; on when nothing is stored), so
    /// a player who turned haptics off keeps them off at the next start.
    /// </summary>
    public static void LoadStored() => isDisabled.Value = PlayerPrefs.GetInt(DisabledKey, 1) == 0;

    public static void Haptic(HapticTypes type, bool defaultToRegularVibrate)
    {
        if (!Engine.HasCurrent || isDisabled.Value || defaultToRegularVibrate) return;
        switch (type)
        {
            case HapticTypes.Selection:
            case HapticTypes.LightImpact: AndroidVibrate(LightDuration, LightAmplitude); break;
            case HapticTypes.MediumImpact: AndroidVibrate(MediumDuration, MediumAmplitude); break;
            case HapticTypes.HeavyImpact: AndroidVibrate(HeavyDuration, HeavyAmplitude); break;
            case HapticTypes.Success: AndroidVibrate(_successPattern, _successPatternAmplitude); break;
            case HapticTypes.Warning: AndroidVibrate(_warningPattern, _warningPatternAmplitude); break;
            case HapticTypes.Failure: AndroidVibrate(_failurePattern, _failurePatternAmplitude); break;
        }
    }

    public static bool Android() => true;
    public static bool iOS() => false;
    public static bool HapticsSupported() => false;

    public static void Vibrate() => AndroidVibrate(MediumDuration);

    public static void AndroidVibrate(long milliseconds) => AndroidVibrate(milliseconds, FixedAmplitude);

    public static void AndroidVibrate(long milliseconds, int amplitude) =>
        GameServices.Current.Rumble.OneShot(milliseconds, amplitude);

    /// <summary>Off/on timings in milliseconds, each with its amplitude (0 = off), played once.</summary>
    public static void AndroidVibrate(long[] pattern, int[] amplitudes) =>
        GameServices.Current.Rumble.Waveform(pattern, amplitudes);

    public static void AndroidCancelVibrations() => GameServices.Current.Rumble.Cancel();
}
