using System.Collections.Concurrent;

namespace Tetherline.Leaderboard.Boards;

/// <summary>
/// A board's top rows and size, kept for a moment by each server: a page asked for hundreds of times a second
/// is read from the database about once a second, and a new best shows within that moment. The rows around a
/// player are always read fresh.
/// </summary>
public sealed class BoardPages
{
    public sealed record Page(long Total, IReadOnlyList<BoardEndpoints.Row> Rows);

    private readonly ConcurrentDictionary<(string Board, int Top), (long Until, Page Page)> pages = new();
    private readonly TimeProvider clock;
    private readonly long keepMs;

    public BoardPages(BoardOptions options, TimeProvider clock)
    {
        this.clock = clock;
        keepMs = options.BoardPageMilliseconds;
    }

    public async Task<Page> TopAsync(string board, int top, Func<Task<Page>> read)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (keepMs > 0 && pages.TryGetValue((board, top), out var kept) && kept.Until > now) return kept.Page;
        var page = await read();
        if (keepMs > 0)
        {
            // Old boards (yesterday's daily, last week's) fall out as they stop being asked for.
            if (pages.Count > 10_000) pages.Clear();
            pages[(board, top)] = (now + keepMs, page);
        }
        return page;
    }
}
