namespace Tetherline.Leaderboard;

/// <summary>A refusal: the code the game acts on, the HTTP status, and one sentence for people.</summary>
public sealed record BoardError(string Code, int Status, string Reason)
{
    /// <summary>What a refusal for too many requests asks the client to wait, in seconds.</summary>
    public const int RetryAfterSeconds = 60;

    public IResult ToResult()
    {
        var body = Results.Json(new ErrorBody(Code, Reason), statusCode: Status);
        return Status == StatusCodes.Status429TooManyRequests ? new WithRetryAfter(body) : body;
    }

    public static BoardError BadRequest(string reason) => new("bad-request", 400, reason);
    public static BoardError Unprocessable(string code, string reason) => new(code, 422, reason);
    public static readonly BoardError NotFound = new("not-found", 404, "there is no such entry or board");
    public static readonly BoardError RateLimited = new("rate-limited", 429, "too many requests; wait and try again");

    private sealed class WithRetryAfter(IResult inner) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return inner.ExecuteAsync(context);
        }
    }
}

public sealed record ErrorBody(string Error, string Reason);
