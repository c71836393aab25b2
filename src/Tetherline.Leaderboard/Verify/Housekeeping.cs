using Dapper;
using Tetherline.Leaderboard.Entries;
using Tetherline.Leaderboard.Players;
using Tetherline.Leaderboard.Storage;

namespace Tetherline.Leaderboard.Verify;

/// <summary>What expires: claims whose server died, nonces past their window, tickets past their age, refusals after a day.</summary>
public sealed class Housekeeping
{
    private readonly EntryStore entries;
    private readonly BoardOptions options;
    private readonly TimeProvider clock;

    public Housekeeping(EntryStore entries, BoardOptions options, TimeProvider clock)
    {
        this.entries = entries;
        this.options = options;
        this.clock = clock;
    }

    public async Task<int> RunAsync(CancellationToken stop)
    {
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        int released = await entries.ReleaseStaleAsync(now - (long)options.ClaimExpirySeconds, stop);
        await using var c = await entries.Database.OpenAsync(stop);
        // Twice the window: a nonce is refused for as long as its request could still be accepted.
        await c.ExecuteAsync("DELETE FROM nonces WHERE seen_at < @before", new { before = now - 2 * SignedRequest.Window });
        await c.ExecuteAsync("DELETE FROM tickets_used WHERE used_at < @before", new { before = now - 2 * RunTickets.MaxAgeSeconds });
        // A refused entry's status is for its player to read soon after; it is not kept beyond a day.
        await c.ExecuteAsync("DELETE FROM entries WHERE status = 'refused' AND queued_at < @before", new { before = now - 24 * 3600 });
        return released;
    }
}
