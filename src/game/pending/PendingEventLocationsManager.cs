using Game.EventLocations;

namespace Game.Pending;

/// <summary>Runs no event.</summary>
internal sealed class PendingEventLocationsManager : IEventLocationsManager
{
    public bool IsPaidController(IProgressOperationManager progression) => false;
}
