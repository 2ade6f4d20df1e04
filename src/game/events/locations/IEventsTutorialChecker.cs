namespace Game.EventLocations;

/// <summary>Tells other features how far the player is through the tutorials of event locations.</summary>
internal interface IEventsTutorialChecker
{
    /// <summary>A tutorial in the foreground has started and not yet ended.</summary>
    bool IsAnyTutorialActive { get; }

    /// <summary>The event location tutorial is known and done.</summary>
    bool IsLocationTutorialComplete { get; }

    /// <summary>The paid event location tutorial is known and done.</summary>
    bool IsPaidLocationTutorialComplete { get; }
}
