/*
 * Holds a campaign's location back until the start that the subclass supplies: OnProduce saves
 * that start in the record, and WaitForLaunch polls CanLaunch against the saved value.
 */
namespace Game.EventLocations;

/// <summary>Starts a location when the campaign that brings it begins.</summary>
internal abstract class CampaignLocationLauncher(AbstractEventLocationController controller) : EventLocationLauncher(controller)
{
    private const double Interval = 1;

    protected abstract long CampaignStart { get; }

    public override void OnProduce() =>
        Record.StartTimestamp = TimeMachine.TotalUnixSeconds(TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(CampaignStart)));

    public bool CanLaunch() => TimeMachine.Now(true) >= TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(Record.StartTimestamp));

    /// <summary>
    /// Returns on cancellation too, so a caller cannot take the return as proof that the start has
    /// come.
    /// </summary>
    public override async Task WaitForLaunch(CancellationToken token)
    {
        while (!CanLaunch() && !token.IsCancellationRequested)
        {
            if (!await Wait.Seconds(Interval, token).RanToCompletion())
                return;
        }
    }
}
