namespace Core.Startup;

/// <summary>A service has finished its setup.</summary>
internal sealed class SetupEvent(string type, IReadOnlyList<SetupID> setupIDs) : Event(type)
{
    public const string SUCCESS = "SetupEvent.SUCCESS";
    public const string FAILURE = "SetupEvent.FAILURE";

    /// <summary>What the service grants.</summary>
    public IReadOnlyList<SetupID> SetupIDs => setupIDs;
}
