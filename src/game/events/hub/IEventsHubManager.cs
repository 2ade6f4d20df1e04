namespace Game.Interface.EventsHub;

internal interface IEventsHubManager
{
    /// <summary>Opens the hub on its tab. Null for a player who has no hub.</summary>
    IUILifecycle? TryShow();
}
