namespace Tetherline.Shared;

/// <summary>A content file the game cannot start without is missing or damaged; the message names it.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string message, Exception? inner = null) : base(message, inner) { }
}
