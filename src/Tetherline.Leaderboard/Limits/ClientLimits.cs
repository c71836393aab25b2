using System.Threading.RateLimiting;

namespace Tetherline.Leaderboard.Limits;

/// <summary>
/// The limits that need to know who is asking, taken once a request's signature is checked (so nobody can
/// spend another key's allowance): writes per key, submissions per key (a key's first day more tightly), and
/// the new keys one address may make in a day. Addresses are partition keys in memory and nothing else:
/// never logged, never stored.
/// </summary>
public sealed class ClientLimits : IDisposable
{
    private readonly PartitionedRateLimiter<string> writesPerKey;
    private readonly PartitionedRateLimiter<string> submissionsPerKey;
    private readonly PartitionedRateLimiter<string> submissionsPerNewKey;
    private readonly PartitionedRateLimiter<string> newKeysPerAddress;

    public ClientLimits(BoardOptions o)
    {
        writesPerKey = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = o.WritesPerMinutePerKey,
            TokensPerPeriod = Math.Max(1, o.WritesPerMinutePerKey / 6),
            ReplenishmentPeriod = TimeSpan.FromSeconds(10),
            QueueLimit = 0,
        }));
        submissionsPerKey = PerHour(o.SubmissionsPerHourPerKey);
        submissionsPerNewKey = PerHour(o.SubmissionsPerHourForNewKey);
        newKeysPerAddress = PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = o.NewKeysPerAddressPerDay,
            Window = TimeSpan.FromDays(1),
            QueueLimit = 0,
        }));
    }

    private static PartitionedRateLimiter<string> PerHour(int permits) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetSlidingWindowLimiter(key, _ => new SlidingWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromHours(1),
            SegmentsPerWindow = 6,
            QueueLimit = 0,
        }));

    public bool TryWrite(string playerId) => Take(writesPerKey, playerId);
    public bool TrySubmit(string playerId, bool keyIsNew) => Take(keyIsNew ? submissionsPerNewKey : submissionsPerKey, playerId);
    public bool TryMakeKey(string address) => Take(newKeysPerAddress, address);

    private static bool Take(PartitionedRateLimiter<string> limiter, string partition)
    {
        using var lease = limiter.AttemptAcquire(partition);
        return lease.IsAcquired;
    }

    public void Dispose()
    {
        writesPerKey.Dispose();
        submissionsPerKey.Dispose();
        submissionsPerNewKey.Dispose();
        newKeysPerAddress.Dispose();
    }
}
