/// <summary>
/// Selects the banner for ThrowCommentHandler.CommentThrow; Normal shows none.
/// </summary>
public enum ThrowComment
{
    Normal = 0,
    Good = 1,
    Great = 2,
    Perfect = 3,
}
