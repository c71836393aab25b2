using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tetherline.Leaderboard.Tests;

/// <summary>Two server processes on one PostgreSQL are one board: the same rows, each other's tickets, each other's used nonces.</summary>
public class TwoServersTests
{
    [SkippableFact]
    public async Task Two_servers_on_one_database_give_the_same_board_and_refuse_each_others_used_nonces()
    {
        string database = Databases.FreshPostgres();
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-two-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] shared = { $"--Board:Database={database}", $"--Board:TicketKeyFile={Path.Combine(folder, "ticket-key.pem")}", "--Board:Workers=1" };
            using var a = new ServerProcess(shared.Append($"--Board:DataFolder={Path.Combine(folder, "a")}").ToArray());
            using var b = new ServerProcess(shared.Append($"--Board:DataFolder={Path.Combine(folder, "b")}").ToArray());
            long Now() => ServerTime(a);
            using var onA = new SignedPlayer(a.Http, Now);
            using var onB = new SignedPlayer(b.Http, Now, onA.Key);

            Assert.Equal(HttpStatusCode.OK, (await onA.SetName("Twin Roads")).StatusCode);
            // A ticket from one server is good at the other (one key between them)...
            string ticket = await onB.Ticket("single");
            Assert.Equal("too-fast", await BoardApiTests.Code(await onA.Post(RecordedGames.Single, ticket)));

            // ...and an entry posted to one is played back by whichever is free, and ranked on both.
            var posted = await onA.Post(RecordedGames.Single);
            Assert.Equal(HttpStatusCode.Accepted, posted.StatusCode);
            string entry = (await posted.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("entry").GetString()!;
            Assert.Equal("accepted", (await onB.Settled(entry)).GetProperty("status").GetString());
            string boardA = (await a.Http.GetFromJsonAsync<JsonElement>($"/v1/boards/single?around={onA.PlayerId}")).ToString();
            string boardB = (await b.Http.GetFromJsonAsync<JsonElement>($"/v1/boards/single?around={onA.PlayerId}")).ToString();
            Assert.Equal(boardA, boardB);
            Assert.Contains(entry, boardA);

            // A request sent to one, sent again to the other (and to the first), is refused.
            string nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            long time = Now();
            var body = JsonSerializer.SerializeToUtf8Bytes(new { name = "Twin Roads" });
            Assert.Equal(HttpStatusCode.OK, (await onA.Send(onA.Signed(HttpMethod.Put, "/v1/player", body, time: time, nonce: nonce))).StatusCode);
            Assert.Equal("nonce-reused", await BoardApiTests.Code(await onB.Send(onB.Signed(HttpMethod.Put, "/v1/player", body, time: time, nonce: nonce))));
            Assert.Equal("nonce-reused", await BoardApiTests.Code(await onA.Send(onA.Signed(HttpMethod.Put, "/v1/player", body, time: time, nonce: nonce))));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // The servers keep the machine's time; the test reads it from them rather than from the clock itself.
    private static long ServerTime(ServerProcess server)
    {
        using var r = server.Http.Send(new HttpRequestMessage(HttpMethod.Get, "/health"));
        return r.Headers.Date!.Value.ToUnixTimeSeconds();
    }
}
