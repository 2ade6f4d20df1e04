namespace Core.Startup;

internal enum SetupStatus
{
    Waiting,
    Loading,
    Failure,
    Success,
}

/// <summary>What the setup manager knows of one service.</summary>
internal sealed class SetupData(SetupID[]? grant, SetupID[]? dependencies)
{
    public SetupID[] Grant { get; } = grant ?? [];

    public SetupID[] Dependencies { get; } = dependencies ?? [];

    public SetupStatus Status { get; set; }
}
