namespace Game.Progression;

/// <summary>A progression that belongs to an event which may be sold.</summary>
internal interface IPaidEventProgressionManager
{
    /// <summary>The event is one that is sold, whether or not the player has bought it.</summary>
    bool IsPaid { get; }
}
