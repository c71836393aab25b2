using Tetherline.Platform.Core;

namespace Tetherline.Services.Consent;

/// <summary>
/// The consent SDK as the game calls it. On the desktop its window is the game's own
/// (<see cref="ConsentWindow"/>): shown at first start until the player answers, and again from the settings
/// strip. The answer is the stored <see cref="ConsentRecord"/>; closing the window declines.
/// </summary>
public static class ConsentSdk
{
    [ThreadStatic] private static Engine? boundTo;
    [ThreadStatic] private static ConsentWindow? window;
    [ThreadStatic] private static Action? pending;
    [ThreadStatic] private static Action? answered;

    /// <summary>Raised after every answer, once it is stored.</summary>
    public static event Action? Answered { add { Bind(); answered += value; } remove { Bind(); answered -= value; } }

    public static bool IsSettled => ConsentRecord.IsSettled(Engine.Current.Preferences);

    /// <summary>The player's current answer: granted only when both flags are.</summary>
    public static bool HasUserConsent()
    {
        var prefs = Engine.Current.Preferences;
        return ConsentRecord.ReadFlag(prefs, ConsentRecord.AdsKey) && ConsentRecord.ReadFlag(prefs, ConsentRecord.AnalyticsKey);
    }

    /// <summary>Calls <paramref name="onConfirmed"/> once consent is settled: at once when it already is, else after the window is answered.</summary>
    public static void HandleConsent(Action onConfirmed)
    {
        Bind();
        if (IsSettled)
        {
            onConfirmed();
            return;
        }
        pending += onConfirmed;
        if (window) window!.Open(fromSettings: false);
    }

    /// <summary>The window again, whatever is stored (the settings strip's consent button).</summary>
    public static void ShowConsentWindow()
    {
        Bind();
        if (window) window!.Open(fromSettings: true);
    }

    /// <summary>Closes an open window, which declines.</summary>
    public static void CloseWindow()
    {
        Bind();
        if (window is { IsOpen: true }) window.OnDeclineButtonTap();
    }

    public static bool IsWindowOpen => window is { IsOpen: true } && Engine.HasCurrent && boundTo == Engine.Current;

    public static void Answer(bool granted)
    {
        Bind();
        ConsentRecord.Store(Engine.Current.Preferences, granted);
        var confirmed = pending;
        pending = null;
        answered?.Invoke();
        confirmed?.Invoke();
    }

    internal static void UseWindow(ConsentWindow? w)
    {
        Bind();
        window = w;
        if (window && pending is not null) window!.Open(fromSettings: false);
    }

    // Engines run side by side on their own threads (tests); a new engine on a thread starts clean.
    private static void Bind()
    {
        var engine = Engine.Current;
        if (boundTo == engine) return;
        boundTo = engine;
        window = null;
        pending = null;
        answered = null;
    }
}
