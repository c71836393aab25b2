using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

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
