using Tetherline.Platform.Core;

namespace Tetherline.Services;

/// <summary>
/// The online board as the leaderboard manager and the settings row reach it. The board's own folder stands
/// above the services and the menus, so it implements this and says how one is made (<see cref="IOnlineBoardMaker"/>).
/// </summary>
public interface IOnlineBoard : IDisposable
{
    /// <summary>Whether the player has turned the board on.</summary>
    bool IsOn { get; }

    /// <summary>The name the player posts under ("" before one is chosen).</summary>
    string PlayerName { get; }

    /// <summary>A daily-road or single-play game is starting: its run ticket is asked for while it is played.</summary>
    void GameStarting();

    /// <summary>Listens for the run's finished games, once per replay session.</summary>
    void Listen();

    /// <summary>Passes the board's news on; called every frame.</summary>
    void Update();

    /// <summary>Opens the board's screen.</summary>
    void OpenScreen();

    /// <summary>Asks whether to post under a name; <paramref name="then"/> is told the answer.</summary>
    void Ask(Action<bool>? then);

    /// <summary>The settings row's window: change the name, turn the board off, or be forgotten.</summary>
    void OpenSettings();

    /// <summary>Has <paramref name="notice"/>, the board's own notice line, show each piece of news from now on.</summary>
    void ShowNewsOn(MonoBehaviour notice);
}

/// <summary>Makes the run's online board; found through <c>Port&lt;IOnlineBoardMaker&gt;</c>, wired by the board's folder.</summary>
public interface IOnlineBoardMaker
{
    /// <summary>The online board at <paramref name="address"/>, or null where there is none (or it would post nothing).</summary>
    IOnlineBoard? TryMake(Engine engine, string address);
}
