namespace Game.EventLocations;

/// <summary>Runs the events that have levels of their own.</summary>
internal interface IEventLocationsManager
{
    /// <summary>Whether the progression belongs to a paid event that the player has bought.</summary>
    bool IsPaidController(IProgressOperationManager progression);
}
