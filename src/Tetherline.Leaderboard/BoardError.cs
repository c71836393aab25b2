namespace Tetherline.Leaderboard;

/// <summary>A refusal: the code the game acts on, the HTTP status, and one sentence for people.</summary>
public sealed record BoardError(string Code, int Status, string Reason)
{
    public IResult ToResult() => Results.Json(new ErrorBody(Code, Reason), statusCode: Status);

    public static BoardError BadRequest(string reason) => new("bad-request", 400, reason);
    public static BoardError Unprocessable(string code, string reason) => new(code, 422, reason);
    public static readonly BoardError NotFound = new("not-found", 404, "there is no such entry or board");
    public static readonly BoardError RateLimited = new("rate-limited", 429, "too many requests; wait and try again");
}

public sealed record ErrorBody(string Error, string Reason);
