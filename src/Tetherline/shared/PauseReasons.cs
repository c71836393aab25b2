namespace Tetherline.Shared;

/// <summary>Why the game is held still; each is held and let go through the engine's pause owner.</summary>
public static class PauseReasons
{
    /// <summary>A sponsor break covers the screen.</summary>
    public const string SponsorBreak = "sponsor-break";
    /// <summary>The first game's tutorial waits for the player's touch.</summary>
    public const string TutorialPrompt = "tutorial-prompt";
    /// <summary>The player opened the pause menu.</summary>
    public const string Menu = "pause-menu";
}
