namespace Game.EventLocations;

/// <summary>Runs the events that have levels of their own.</summary>
internal interface IEventLocationsManager
{
    /// <summary>Some location is running now.</summary>
    bool HasActiveEvent { get; }

    /// <summary>Whether the progression belongs to an event location that is sold (bought or not).</summary>
    bool IsPaidController(IProgressOperationManager progression);

    /// <summary>A fresh checker of the event tutorials.</summary>
    IEventsTutorialChecker GetTutorialChecker();
}
