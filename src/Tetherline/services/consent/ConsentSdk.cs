using Tetherline.Platform.Core;

namespace Tetherline.Services.Consent;

/// <summary>
/// The consent SDK as the game calls it. On the desktop its window is the game's own
/// (<see cref="ConsentWindow"/>): shown at first start until the player answers, and again from the settings
/// strip. The answer is the stored <see cref="ConsentRecord"/>; closing the window declines.
/// </summary>
public static class ConsentSdk
{
    // The window, the calls waiting for an answer and the listeners belong to one engine.
    private sealed class State
    {
        public ConsentWindow? Window;
        public Action? Pending;
        public Action? Answered;
    }

    private static readonly EngineLocal<State> state = new(static () => new State());

    /// <summary>Raised after every answer, once it is stored.</summary>
    public static event Action? Answered { add => state.Current.Answered += value; remove => state.Current.Answered -= value; }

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
        if (IsSettled)
        {
            onConfirmed();
            return;
        }
        var s = state.Current;
        s.Pending += onConfirmed;
        if (s.Window.IsAlive()) s.Window.Open(fromSettings: false);
    }

    /// <summary>The window again, whatever is stored (the settings strip's consent button).</summary>
    public static void ShowConsentWindow()
    {
        var window = state.Current.Window;
        if (window.IsAlive()) window.Open(fromSettings: true);
    }

    /// <summary>Closes an open window, which declines.</summary>
    public static void CloseWindow()
    {
        if (state.Current.Window is { IsOpen: true } window) window.OnDeclineButtonTap();
    }

    public static bool IsWindowOpen => state.IfMade?.Window is { IsOpen: true };

    public static void Answer(bool granted)
    {
        var s = state.Current;
        ConsentRecord.Store(Engine.Current.Preferences, granted);
        var confirmed = s.Pending;
        s.Pending = null;
        s.Answered?.Invoke();
        confirmed?.Invoke();
    }

    internal static void UseWindow(ConsentWindow? w)
    {
        var s = state.Current;
        s.Window = w;
        if (w.IsAlive() && s.Pending is not null) w.Open(fromSettings: false);
    }
}
