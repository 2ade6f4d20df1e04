namespace Module.Game.EventsHub;

/// <summary>An event's row in the hub's list.</summary>
internal interface IEventListView
{
    IEventHubItem Item { get; }

    Node Transform => ((Component)this).Node;

    /// <param name="onClick">To be called with this row when it is tapped.</param>
    void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick);

    /// <summary>Prepares the row's trophy preview before the row is listed; a row without one has nothing to do.</summary>
    Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    /// <summary>Redraws from the item's state.</summary>
    void UpdateState();
}
