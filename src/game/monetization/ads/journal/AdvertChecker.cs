/*
 * Turns each ad cap into a number from the journal: the seconds since the last matching record, or
 * the count of matching records within the period.
 */
namespace Core.Advert;

/// <summary>Measures the ad caps against the journal.</summary>
internal sealed class AdvertChecker(Lazy<AdvertJournalKeeper> journal) : RequirementCheckerBase
{
    private AdvertJournalKeeper Journal => journal.Value;

    protected override void DefineRules()
    {
        Measure<RequirementAdvertDisplayInterval>(cap => Since(Journal.Last(cap.AdvertType, cap.AdvertPlacement, AdvertAction.Display)));
        Measure<RequirementAdvertWatchInterval>(cap =>
            Since(Journal.Last(cap.AdvertType, cap.AdvertPlacement, AdvertAction.Watch, cap.Period)));
        Measure<RequirementAdvertDisplayCount>(cap =>
            Journal.Count(cap.AdvertType, cap.AdvertPlacement, AdvertAction.Display, cap.Period));
        Measure<RequirementAdvertWatchCount>(cap => Journal.Count(cap.AdvertType, cap.AdvertPlacement, AdvertAction.Watch, cap.Period));
    }

    /// <summary>
    /// Without a record the timestamp counts as 0, so the result is the whole Unix time, which is
    /// longer than any practical interval.
    /// </summary>
    private static long Since(AdvertEntry? entry) => TimeMachine.NowUnixSeconds() - (entry?.Timestamp ?? 0);
}
