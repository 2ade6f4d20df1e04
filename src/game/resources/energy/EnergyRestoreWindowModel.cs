namespace Game.Energy;

internal enum EnergyRestoreResult
{
    Success,

    /// <summary>The player wanted to but could not pay.</summary>
    Failure,

    Cancel,
}

internal sealed class EnergyRestoreWindowModel(string source, bool silent) : WindowModel(Address)
{
    public const string Address = "energy/EnergyRestoreWindow";

    public string Source => source;

    public bool Silent => silent;

    /// <summary>Final once the window has hidden.</summary>
    public EnergyRestoreResult Result { get; set; } = EnergyRestoreResult.Cancel;
}
