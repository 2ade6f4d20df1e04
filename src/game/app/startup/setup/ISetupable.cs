namespace Core.Startup;

/// <summary>
/// A service with work to do before it can be used. It carries a <see cref="SetupAttribute"/> and is bound with
/// <see cref="SetupBindings.BindSetupable{T}"/>. A restart sets it up again.
/// </summary>
internal interface ISetupable
{
    /// <summary>How much of <see cref="TotalProgress"/> is done, for the loading bar.</summary>
    int Progress => 0;

    int TotalProgress => 1;

    /// <summary>Answers whether it succeeded. A failure is final, and holds up everything that depends on it.</summary>
    Task<bool> Setup();
}
