namespace Tetherline.Shared;

/// <summary>The two ways to play, as chosen on the command line.</summary>
public enum GameMode
{
    Single,
    Race,
}
