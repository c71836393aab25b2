using System.Globalization;
using System.Text.Json;

namespace Tetherline.Platform.Services;

/// <summary>
/// How the local sponsor break behaves: how long a request takes, how often it fills, how long a break
/// runs and when its close button shows. Read from the remote configuration with defaults; a value out of
/// range is held to the range and said once.
/// </summary>
public sealed record SponsorBreakSettings
{
    public const string LoadSecondsKey = "sponsor_load_seconds";
    public const string FillRateKey = "sponsor_fill_rate";
    public const string BreakSecondsKey = "sponsor_break_seconds";
    public const string CloseAfterSecondsKey = "sponsor_close_after_seconds";

    public float LoadSeconds { get; init; } = 1f;
    /// <summary>The share of requests that fill, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;
    public float BreakSeconds { get; init; } = 5f;
    /// <summary>When the close button shows; it is never later than the end of the break.</summary>
    public float CloseAfterSeconds { get; init; } = 1.5f;

    public static SponsorBreakSettings Default { get; } = new();

    public static SponsorBreakSettings From(RemoteConfigFile config, Action<string> report)
    {
        var d = Default;
        float breakSeconds = Read(config, BreakSecondsKey, d.BreakSeconds, 1f, 60f, report);
        return new SponsorBreakSettings
        {
            LoadSeconds = Read(config, LoadSecondsKey, d.LoadSeconds, 0.05f, 30f, report),
            FillRate = Read(config, FillRateKey, d.FillRate, 0f, 1f, report),
            BreakSeconds = breakSeconds,
            // A short break brings its close button forward with it.
            CloseAfterSeconds = Math.Min(Read(config, CloseAfterSecondsKey, d.CloseAfterSeconds, 0f, breakSeconds, report), breakSeconds),
        };
    }

    private static float Read(RemoteConfigFile config, string key, float fallback, float min, float max, Action<string> report)
    {
        if (!config.TryGet(key, out var value)) return fallback;
        string where = config.Path ?? RemoteConfigFile.FileName;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || !double.IsFinite(number))
        {
            report($"Remote config: {where}: '{key}' must be a number; using {Text(fallback)}.");
            return fallback;
        }
        float f = (float)number;
        if (f >= min && f <= max) return f;
        float held = Math.Clamp(f, min, max);
        report($"Remote config: {where}: '{key}' = {Text(f)} is outside {Text(min)}..{Text(max)}; using {Text(held)}.");
        return held;
    }

    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
