using System.Globalization;

namespace Gemlace.Server;

/// <summary>A campaign that is permanent, runs once, or recurs. Lengths are in days, which need not be whole.</summary>
public sealed record ScheduledCampaign : ScheduleEntry
{
    // The game takes a missing end for one in the past, so even a permanent campaign needs one.
    private static readonly long Never = new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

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

    /// <summary>The runs that are announced and not yet over. The game would start a later one at once.</summary>
    public IEnumerable<CampaignRun> RunsAt(long now) => Runs(now).Where(run => run.From <= now && now < run.Till);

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
            var date = DateTimeOffset.FromUnixTimeSeconds(from).ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture);
            yield return RunFrom($"{Id}_{date}", from, days);
        }
    }

    private CampaignRun RunFrom(string id, long start, double days) =>
        new(id, start - Seconds(DaysBefore), start, start + Seconds(days), start + Seconds(days) + Seconds(DaysAfter));
}

/// <summary>One run of a campaign. Times are Unix seconds.</summary>
public sealed record CampaignRun(string Id, long From, long MainPhaseFrom, long MainPhaseTill, long Till);
