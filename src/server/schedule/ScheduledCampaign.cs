using System.Globalization;

namespace Gemlace.Server;

/// <summary>A campaign that is permanent, runs once, or recurs. Lengths are in days, which need not be whole.</summary>
public sealed record ScheduledCampaign : ScheduleEntry
{
    private const string RunDate = "yyyyMMddHHmm";

    // The game takes a missing end for one in the past, so even a permanent campaign needs one.
    private static readonly long Never = new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    private static readonly long Earliest = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long Latest = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public required string Type { get; init; }

    public required string BundleId { get; init; }

    public int Generation { get; init; } = 1;

    public int Version { get; init; } = 1;

    public ScheduleStatus Status { get; init; }

    /// <summary>When the main phase begins; for a recurring campaign, that of any one run. The default is a Monday.</summary>
    public DateTimeOffset Start { get; init; } = new(2020, 1, 6, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The length of the main phase. Null makes the campaign permanent.</summary>
    public double? Days { get; init; }

    /// <summary>From one start to the next, before <see cref="Start"/> as well as after. Null for a single run.</summary>
    public double? EveryDays { get; init; }

    /// <summary>How long it is announced before its main phase.</summary>
    public double DaysBefore { get; init; }

    /// <summary>How long it lingers after its main phase.</summary>
    public double DaysAfter { get; init; }

    /// <summary>For a competition ranked on the leaderboards, the most that one player can score on a board in one run.</summary>
    public int? MaxScore { get; init; }

    /// <summary>The runs that are announced and not yet over. The game would start a later one at once.</summary>
    public IEnumerable<CampaignRun> RunsAt(long now) => Runs(now).Where(run => run.From <= now && now < run.Till);

    /// <summary>The run of this entry that bears the id, announced or not; null when the entry never runs one of that name.</summary>
    public CampaignRun? RunNamed(string id)
    {
        var start = Start.ToUnixTimeSeconds();
        if (Days is not { } days)
            return id == Id ? new CampaignRun(Id, start - Seconds(DaysBefore), start, Never, Never) : null;

        var period = Seconds(EveryDays ?? 0);
        if (period <= 0)
            return id == Id ? RunFrom(Id, start, days) : null;

        // A run's name is the start it would have had, to the minute; the nearest start that fits is the only candidate.
        if (id.Length != Id.Length + 1 + RunDate.Length || !id.StartsWith(Id + "_", StringComparison.Ordinal)
            || !DateTimeOffset.TryParseExact(id[(Id.Length + 1)..], RunDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var named))
            return null;
        var from = start + (long)Math.Round((double)(named.ToUnixTimeSeconds() - start) / period) * period;
        return RunId(from) == id ? RunFrom(id, from, days) : null;
    }

    private static long Seconds(double days) => (long)Math.Round(days * TimeSpan.SecondsPerDay);

    private IEnumerable<CampaignRun> Runs(long now)
    {
        var start = Start.ToUnixTimeSeconds();
        if (Days is not { } days)
        {
            yield return new CampaignRun(Id, start - Seconds(DaysBefore), start, Never, Never);
            yield break;
        }

        var period = Seconds(EveryDays ?? 0);
        if (period <= 0)
        {
            yield return RunFrom(Id, start, days);
            yield break;
        }

        // The game never loads a finished id again, so each run is named for its start.
        var earliest = now - Seconds(days) - Seconds(DaysAfter);
        for (var from = start + (earliest - start) / period * period; from <= now + Seconds(DaysBefore); from += period)
        {
            yield return RunFrom(RunId(from), from, days);
        }
    }

    /// <summary>The name of a recurring run that starts then; a start beyond the calendar names nothing.</summary>
    public string RunId(long from) =>
        from >= Earliest && from <= Latest
            ? $"{Id}_{DateTimeOffset.FromUnixTimeSeconds(from).ToString(RunDate, CultureInfo.InvariantCulture)}"
            : "";

    private CampaignRun RunFrom(string id, long start, double days) =>
        new(id, start - Seconds(DaysBefore), start, start + Seconds(days), start + Seconds(days) + Seconds(DaysAfter));
}

/// <summary>One run of a campaign. Times are Unix seconds.</summary>
public sealed record CampaignRun(string Id, long From, long MainPhaseFrom, long MainPhaseTill, long Till);
