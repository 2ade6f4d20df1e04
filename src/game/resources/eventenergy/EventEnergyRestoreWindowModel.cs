namespace Game.Energy;

internal enum EventEnergyRestoreResult
{
    Success,
    Failure,
    Cancel,
    Bank,
}

internal sealed class EventEnergyRestoreWindowModel(string source) : WindowModel(Address)
{
    public const string Address = "energy/EventEnergyRestoreWindow";

    public string Source => source;

    /// <summary>Final once the window has hidden.</summary>
    public EventEnergyRestoreResult Result { get; set; } = EventEnergyRestoreResult.Cancel;
}
