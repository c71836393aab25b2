using Tetherline.Leaderboard.Boards;
using Tetherline.Platform.Storage;
using Tetherline.Records;
using Tetherline.Replay;

namespace Tetherline.Leaderboard.Entries;

/// <summary>Where an entry goes once it is played back, and how it is marked.</summary>
public sealed record EntryPlan(string Board, string Week, int Car, bool Offline, bool Continued, RunTickets.Ticket? Ticket);

/// <summary>
/// Everything that can be told about a submission before it is played: the file itself (with the game's own
/// reader and bounds), its version, how the game began (the stored values that shape play), its mode, its day,
/// and its ticket. A refusal here stores nothing.
/// </summary>
public sealed class SubmissionRules
{
    /// <summary>A daily road may arrive this long after its day ends, with a ticket issued during the day.</summary>
    public static readonly TimeSpan DailyGrace = TimeSpan.FromMinutes(30);

    private readonly BoardOptions options;
    private readonly HashSet<int> carIds;

    public SubmissionRules(BoardOptions options, IEnumerable<int> carIds)
    {
        this.options = options;
        this.carIds = carIds.ToHashSet();
    }

    public (RunReplay? Replay, BoardError? Error) Read(byte[] file)
    {
        var replay = ReplayFile.TryRead(file, out string error, out var fault);
        if (replay is not null) return (replay, null);
        if (fault == ReplayFault.OtherVersion) return (null, BoardError.Unprocessable("other-version", error));
        if (fault == ReplayFault.OtherData) return (null, BoardError.Unprocessable("other-data", error));
        // The reader names a game past what a recording holds; the board calls it by its own code.
        if (error.Contains("a recording can hold", StringComparison.Ordinal))
            return (null, BoardError.Unprocessable("too-long", "it is longer than a game can be recorded (half an hour of play)"));
        return (null, BoardError.Unprocessable("not-a-replay", error));
    }

    public (EntryPlan? Plan, BoardError? Error) Plan(RunReplay replay, string playerId, RunTickets.Ticket? ticket, DateTimeOffset now)
    {
        if (replay.IsRace || Int(replay, RacingManager.MultiplayerConfigKey) is 1)
            return (null, BoardError.Unprocessable("mode-not-ranked", "races are not ranked"));
        if (StartFault(replay) is { } fault) return (null, BoardError.Unprocessable("bad-start", fault));

        var began = new DateTimeOffset(replay.StartedAt, TimeSpan.Zero);
        if (began > now + TimeSpan.FromSeconds(Players.SignedRequest.Window))
            return (null, BoardError.Unprocessable("bad-start", "it began later than now"));
        int day = DailyRoad.DayOf(began);
        bool daily = Int(replay, DailyRoad.ModeKey) is 1;
        bool continued = replay.Decisions.Any(d => d.Kind == RunDecision.ContinueTaken);
        var wants = daily ? RunTickets.Board.Daily : RunTickets.Board.Single;

        if (ticket is not null)
        {
            if (ticket.PlayerId != playerId || ticket.Board != wants || ticket.IssuedAt > now.ToUnixTimeSeconds() + 5
                || now.ToUnixTimeSeconds() - ticket.IssuedAt > RunTickets.MaxAgeSeconds)
                return (null, BoardError.Unprocessable("ticket-invalid", "the ticket is not this player's, not for this board, or too old"));
            // Frames of play after the start press, at 60 a second, less a little for two clocks' rounding.
            double played = Math.Max(0, replay.EndFrame - Math.Max(replay.StartFrame, 0)) / 60.0;
            if (now.ToUnixTimeSeconds() - ticket.IssuedAt + 2 < played * 0.95)
                return (null, BoardError.Unprocessable("too-fast", "the entry arrived sooner after its ticket than the game takes to play"));
        }

        if (daily)
        {
            if (continued) return (null, BoardError.Unprocessable("bad-start", "the daily road offers no continue, and this game took one"));
            if (replay.Seed != DailyRoad.SeedOf(day)) return (null, BoardError.Unprocessable("wrong-day", "it is not the daily road of the day it began"));
            int today = DailyRoad.DayOf(now);
            bool inGrace = ticket is not null && DailyRoad.DayOf(DateTimeOffset.FromUnixTimeSeconds(ticket.IssuedAt)) == day
                && now < new DateTimeOffset(DailyRoad.DateOf(day + 1), TimeSpan.Zero) + DailyGrace;
            if (today != day && !inGrace) return (null, BoardError.Unprocessable("wrong-day", "a daily road counts on its own day only (or 30 minutes after it, with a ticket from the day)"));
        }

        int car = Int(replay, CarUserDataManager.LastSelectedCarIndexKey) ?? CarCatalogue.StarterCarId;
        return (new EntryPlan(daily ? BoardName.Daily(day) : BoardName.Single, BoardName.Week(day), car, ticket is null, continued, ticket), null);
    }

    /// <summary>Why no game could begin from the replay's stored values, or null when one could.</summary>
    public string? StartFault(RunReplay replay)
    {
        if (Int(replay, CarUserDataManager.SavedScoreKey) is { } saved && saved != 0) return $"it began with a score of {saved}; every game begins at 0";
        if (Int(replay, CarUserDataManager.TutorialShownKey) is not 1) return "it is the first game, with its lesson";
        if (Int(replay, CarUserDataManager.CurrentRankKey) is { } rank && (rank < CarUserDataManager.FirstRank || rank > options.MaxRank)) return $"it began at rank {rank}, which the board does not allow";
        if (Int(replay, CarUserDataManager.CurrentLevelKey) is { } level && (level < 0 || level > options.MaxLevel)) return $"it began at level {level}, which the board does not allow";
        if (Int(replay, CarUserDataManager.LastSelectedCarIndexKey) is { } car && !carIds.Contains(car)) return $"it was driven in car {car}, which the game does not have";
        return null;
    }

    private static int? Int(RunReplay replay, string key)
    {
        foreach (var s in replay.Settings)
            if (s.Key == key) return s.Value.Kind == PreferenceKind.Int ? s.Value.Int : int.MinValue;
        return null;
    }
}
