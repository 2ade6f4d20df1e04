using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Registers its campaign's location while the campaign runs, and ends it with the campaign.</summary>
internal sealed class LoadableEventLocationModel(
    Campaign campaign, LoadableEventLocationConfig config, LoadableEventLocationRecord record, EventLocationsManager manager, IProfileManager profileManager)
    : LCModel<LoadableEventLocationConfig, LoadableEventLocationRecord>(campaign, config, record)
{
    /// <summary>Records farther than this from the campaign's start belong to another run.</summary>
    public const long RestartDistance = 604800;

    /// <summary>The location's own end: the campaign's time is over, and no reward of the location is still to be paid.</summary>
    public bool IsOver => manager.TryGet(ID, out var controller) ? !controller.ShouldGiveReward && base.IsExpired : base.IsExpired;

    /// <summary>
    /// The campaign ends only after its location: once the location has seen its own end and the player has had its
    /// goodbye. Ended first, the campaign is not loaded again, so a goodbye that the game was closed under would be lost.
    /// </summary>
    public override bool IsExpired => IsOver
        && !(manager.TryGet(ID, out var controller) && (controller.Status == EventStatus.InProgress || controller.IsGoodbyeOwed));

    protected override async Task<bool> OnInitialize()
    {
        var location = Config.LocationConfig;
        if (location.IsPaid)
            return false;

        if (Record.EventRecord is null)
        {
            var profile = profileManager.Get<EventLocationProfile>();
            var existing = profile.Get(location);
            Record.MigrateRecords(existing, existing is null ? null : profile.GetVisual(existing));
            if (existing is not null)
                profile.Erase(existing);
        }

        if (Math.Abs(Record.EventRecord!.StartTimestamp - Distribution.MainFrom) > RestartDistance)
            Record.CreateRecords();

        return await manager.Register(new EventLocationQueueData
        {
            Id = ID, Config = location, Record = Record.EventRecord!, VisualRecord = Record.VisualRecord, Params = new LoadableEventLocationParams(this),
        });
    }

    protected override void OnComplete(ContentStatus status)
    {
        if (manager.TryGet(ID, out var controller) && controller.Status < EventStatus.Timeout)
            controller.Fulfill();
    }

    protected override void OnDispose() => manager.Unregister(ID);
}
