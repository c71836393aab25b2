using Orvane;

/// <summary>The leaderboard service; not bound on this platform, so every call does nothing.</summary>
public class GameCenterManager : MonoSingleton<GameCenterManager>
{
    public bool IsLoginSuccessful;
    public string LeaderboardIdIos = "";
    public string LeaderboardIdAndroid = "";

    public string leaderboardId => LeaderboardIdAndroid;

    public void AuthenticateUser() { }

    public void PostScoreOnLeaderBoard(int myScore) { }

    public void ShowLeaderboard() { }
}
