namespace Module.Game.EventsHub;

/// <summary>A live event as the hub sees it. The event registers it with the <see cref="EventsHubManager"/> while it runs.</summary>
internal interface IEventHubItem
{
    string Id { get; }

    /// <summary>The event may have a row now. Turning it off, and announcing that, is what removes the row.</summary>
    bool CanBeListed { get; }

    /// <summary>The event is over, and the hub will not open it.</summary>
    bool IsExpired { get; }

    /// <summary>The template of its row, with an <see cref="IEventListView"/> on the root.</summary>
    AssetReference ListView { get; }

    EventStatus Status { get; }

    /// <summary>Smaller comes first in the list.</summary>
    int Priority { get; }

    /// <summary>In Unix seconds. Of two events with one priority, the earlier comes first.</summary>
    long StartTimestamp { get; }

    /// <summary>The seconds left; 0 for an event without an end.</summary>
    long Countdown { get; }

    bool ShowTimer { get; }

    /// <summary>The player has seen the event since it started.</summary>
    bool IsVisited { get; }

    /// <summary>Asks for the mark on the hub's tab.</summary>
    bool ShowBadge { get; }

    /// <summary>A paid event, not bought, that an ad would open now.</summary>
    bool PaidEventForReward { get; }

    /// <summary>The item is backed by live data.</summary>
    bool IsValid();

    void MarkVisited();

    /// <summary>Opens the event's own screen.</summary>
    void Display();
}
