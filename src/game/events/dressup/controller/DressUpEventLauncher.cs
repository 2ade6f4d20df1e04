using Game.EventLocations;

namespace Game.DressUp;

/// <summary>Stamps an event's start and waits until it may begin.</summary>
internal sealed class DressUpEventLauncher(DressUpEventConfig config, DressUpEventRecord record, IDressUpLiveopsParams? parameters)
{
    private const double PollInterval = 1;

    [Inject] private IEventLocationsManager _eventLocationsManager = null!;
    [Inject] private RequirementChecker _requirementChecker = null!;

    public DressUpEventConfig Config => config;

    public DressUpEventRecord Record => record;

    public IDressUpLiveopsParams? Params => parameters;

    public void OnProduce() => record.StartTimestamp = parameters?.StartTimestamp ?? TimeMachine.NowUnixSeconds(true);

    /// <summary>Ends a second after the event may start, or quietly when cancelled.</summary>
    public async Task WaitForLaunch(CancellationToken token)
    {
        while (!(CanLaunch() && CheckCondition()))
        {
            if (!await Wait.Seconds(PollInterval, token).RanToCompletion())
                return;
        }

        await Wait.Seconds(PollInterval, token).RanToCompletion();
    }

    public bool CanLaunch() => TimeMachine.NowUnixSeconds(true) >= record.StartTimestamp;

    /// <summary>
    /// A free event waits for the player to reach it, as its start pop-up's requirements say, and for the first
    /// location's lesson while a location runs.
    /// </summary>
    public bool CheckCondition() => config.IsPaid || (_requirementChecker.Check(config.StartPopupRequirements)
        && (!_eventLocationsManager.HasActiveEvent || _eventLocationsManager.GetTutorialChecker().IsLocationTutorialComplete));
}
