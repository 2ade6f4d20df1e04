namespace Game.EventEnergy;

internal enum EventEnergyRestoreResult
{
    Success,
    Failure,
    Cancel,

    /// <summary>The player went to the bank: ask again.</summary>
    Bank,
}

internal sealed class EventEnergyRestoreWindowModel(string source) : WindowModel(Address)
{
    public const string Address = "eventenergy/EventEnergyRestoreWindow";

    public string Source => source;

    /// <summary>Final once the window has hidden.</summary>
    public EventEnergyRestoreResult Result { get; set; } = EventEnergyRestoreResult.Cancel;

    /// <summary>Of the restore, for the charges of the level start that follows.</summary>
    public string? ResultPayload { get; set; }
}
