using System.Net;
using System.Text;
using Tetherline.Board;

namespace Tetherline.Tests.Board;

public class BoardPosterTests
{
    private static readonly DateTimeOffset Now = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan[] Quick = [TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(40)];

    /// <summary>A board whose answers the test writes; every request is counted, and one may be held until let go.</summary>
    private sealed class ScriptedBoard(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        public readonly List<string> Requests = new();
        public TaskCompletionSource? Hold;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (Requests) Requests.Add(request.Method.Method + " " + request.RequestUri!.AbsolutePath);
            if (Hold is { } hold) await hold.Task.WaitAsync(cancellationToken);
            return answer(request);
        }

        public int Count(string what) { lock (Requests) return Requests.Count(r => r == what); }
    }

    private static HttpResponseMessage Json(HttpStatusCode status, string json) =>
        new(status) { Content = new StringContent(json, Encoding.UTF8, "application/json") };

    private static HttpResponseMessage Registered(HttpRequestMessage r)
    {
        var key = Convert.FromBase64String(r.Headers.GetValues(SignedHeaders.KeyHeader).First());
        string id = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(key).AsSpan(0, 16));
        return Json(HttpStatusCode.OK, $$"""{"player":"{{id}}","name":"Ada"}""");
    }

    private sealed class Rig : IDisposable
    {
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "tetherline-poster-" + Guid.NewGuid().ToString("N"));
        public readonly ScriptedBoard Board;
        public readonly BoardPoster Poster;
        public readonly List<BoardNews> News = new();

        public Rig(Func<HttpRequestMessage, HttpResponseMessage> answer)
        {
            Board = new ScriptedBoard(answer);
            Poster = new BoardPoster(Folder, new BoardClient("http://127.0.0.1:9/", () => Now, _ => { }, Board), () => Now, Quick, TimeSpan.FromMilliseconds(10));
        }

        public string QueueFolder => Path.Combine(Folder, BoardQueue.FolderName);
        public int Queued => Directory.Exists(QueueFolder) ? Directory.GetFiles(QueueFolder, "*" + BoardQueue.Extension).Length : 0;

        // The poster's worker may wait long for a core while the rest of the suite runs: a minute is not a hang.
        public void WaitFor(Func<bool> condition, string what)
        {
            for (int i = 0; !condition(); i++)
            {
                while (Poster.TryTakeNews(out var n)) News.Add(n);
                if (i > 30_000) throw new Xunit.Sdk.XunitException("timed out waiting for " + what);
                Thread.Sleep(2);
            }
            while (Poster.TryTakeNews(out var n)) News.Add(n);
        }

        public void Dispose()
        {
            Poster.Dispose();
            try { Directory.Delete(Folder, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(422, "other-version", BoardNewsKind.OtherVersion)]
    [InlineData(422, "other-data", BoardNewsKind.OtherVersion)]
    [InlineData(422, "not-a-replay", BoardNewsKind.Refused)]
    [InlineData(422, "bad-start", BoardNewsKind.Refused)]
    [InlineData(413, "too-large", BoardNewsKind.Refused)]
    public void A_game_the_board_refuses_at_once_leaves_the_queue_with_its_reason(int status, string code, BoardNewsKind news)
    {
        using var rig = new Rig(r => r.RequestUri!.AbsolutePath == "/v1/player" ? Registered(r)
            : Json((HttpStatusCode)status, $$"""{"error":"{{code}}","reason":"because"}"""));
        rig.Poster.SetAccount(true, "Ada");
        rig.Poster.Post(BoardKind.Single, 12, null, () => [1, 2, 3]);
        rig.WaitFor(() => rig.News.Any(n => n.Kind == news), code);
        Assert.Equal(0, rig.Queued);
        Assert.Contains(rig.News, n => n.Kind == BoardNewsKind.Log && n.Text.Contains($"({code}: because)", StringComparison.Ordinal));
        Assert.Equal(1, rig.Board.Count("POST /v1/entries"));
    }

    [Theory]
    [InlineData(503, """{"error":"timeout","reason":"busy"}""")]
    [InlineData(429, """{"error":"rate-limited","reason":"slow down"}""")]
    [InlineData(502, "<html>bad gateway</html>")]
    [InlineData(202, "not json at all")]
    [InlineData(202, """{"entry":12}""")]
    public void A_game_without_a_proper_answer_stays_queued_and_is_sent_again(int status, string body)
    {
        int posts = 0;
        using var rig = new Rig(r => r.RequestUri!.AbsolutePath switch
        {
            "/v1/player" => Registered(r),
            "/v1/entries" when Interlocked.Increment(ref posts) <= 2 => Json((HttpStatusCode)status, body),
            "/v1/entries" => Json(HttpStatusCode.Accepted, """{"entry":"e1","status":"queued"}"""),
            _ => Json(HttpStatusCode.OK, """{"entry":"e1","status":"accepted","score":12,"offline":false,"continued":false}"""),
        });
        rig.Poster.SetAccount(true, "Ada");
        rig.Poster.Post(BoardKind.Single, 12, null, () => [1, 2, 3]);
        rig.WaitFor(() => rig.News.Any(n => n.Kind == BoardNewsKind.Posted), "posted");
        Assert.Equal(3, rig.Board.Count("POST /v1/entries"));
        Assert.Equal(0, rig.Queued);
        Assert.Equal(12, rig.News.Single(n => n.Kind == BoardNewsKind.Posted).Score);
        if (status == 202) Assert.Contains(rig.News, n => n.Kind == BoardNewsKind.Log && n.Text.StartsWith("board: POST /v1/entries answered 202", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_the_board_off_stops_the_request_under_way_and_sends_nothing_more()
    {
        using var rig = new Rig(r => r.RequestUri!.AbsolutePath == "/v1/player" ? Registered(r)
            : Json(HttpStatusCode.Accepted, """{"entry":"e1","status":"queued"}"""));
        rig.Poster.SetAccount(true, "Ada");
        rig.WaitFor(() => rig.Board.Count("PUT /v1/player") == 1 && rig.Poster.IsIdle, "registered");
        rig.Board.Hold = new TaskCompletionSource();
        rig.Poster.Post(BoardKind.Single, 12, null, () => [1, 2, 3]);
        rig.WaitFor(() => rig.Board.Count("POST /v1/entries") == 1, "the post under way");
        rig.Poster.SetAccount(false, "Ada");
        rig.WaitFor(() => rig.Poster.IsIdle, "the worker at rest");
        rig.Board.Hold.SetResult();
        Thread.Sleep(100);
        Assert.Equal(1, rig.Board.Count("POST /v1/entries"));
        Assert.Equal(0, rig.Board.Count("GET /v1/entries/e1"));
        // Kept on the disk for when the player turns the board on again.
        Assert.Equal(1, rig.Queued);
    }

    [Fact]
    public void Forget_me_drops_the_queue_and_deletes_the_key_once_the_board_has_forgotten_and_not_before()
    {
        bool up = false;
        using var rig = new Rig(r => r.Method == HttpMethod.Delete
            ? (Volatile.Read(ref up) ? new HttpResponseMessage(HttpStatusCode.NoContent) : throw new HttpRequestException("down"))
            : r.RequestUri!.AbsolutePath == "/v1/player" ? Registered(r) : Json(HttpStatusCode.ServiceUnavailable, """{"error":"timeout","reason":"busy"}"""));
        rig.Poster.SetAccount(true, "Ada");
        rig.Poster.Post(BoardKind.Single, 12, null, () => [1, 2, 3]);
        rig.WaitFor(() => rig.Board.Count("POST /v1/entries") >= 1, "the post tried");
        string key = Path.Combine(rig.Folder, BoardKeyStore.FileName);
        Assert.True(File.Exists(key));

        rig.Poster.SetAccount(false, "");
        rig.Poster.Forget();
        rig.WaitFor(() => rig.Board.Count("DELETE /v1/player") >= 2, "forget asked while the board is down");
        Assert.True(File.Exists(key));
        Assert.True(File.Exists(Path.Combine(rig.Folder, BoardPoster.ForgetMarker)));
        Assert.Equal(0, rig.Queued);

        Volatile.Write(ref up, true);
        rig.WaitFor(() => rig.News.Any(n => n.Kind == BoardNewsKind.Forgotten), "forgotten");
        Assert.False(File.Exists(key));
        Assert.False(File.Exists(Path.Combine(rig.Folder, BoardPoster.ForgetMarker)));
    }

    [Fact]
    public void A_queued_game_that_cannot_be_read_is_moved_aside_and_the_rest_are_sent()
    {
        using var rig = new Rig(r => r.RequestUri!.AbsolutePath switch
        {
            "/v1/player" => Registered(r),
            "/v1/entries" => Json(HttpStatusCode.Accepted, """{"entry":"e1","status":"queued"}"""),
            _ => Json(HttpStatusCode.OK, """{"entry":"e1","status":"accepted","score":7,"offline":false,"continued":false}"""),
        });
        Directory.CreateDirectory(rig.QueueFolder);
        string damaged = Path.Combine(rig.QueueFolder, "00000000000000000-0000-bad" + BoardQueue.Extension);
        File.WriteAllText(damaged, "{ not json");
        rig.Poster.SetAccount(true, "Ada");
        rig.Poster.Post(BoardKind.Daily, 7, "ticket", () => [9]);
        rig.WaitFor(() => rig.News.Any(n => n.Kind == BoardNewsKind.Posted), "the good one posted");
        Assert.True(File.Exists(damaged + ".damaged"));
        Assert.Single(rig.News, n => n.Kind == BoardNewsKind.Log && n.Text.StartsWith("board queue " + damaged, StringComparison.Ordinal));
    }
}
