namespace Gemlace.Platform;

/// <summary>An idle thread that exists only so that its name shows in the system's reports of a frozen app.</summary>
public interface IMarkerThread : IDisposable
{
    void SetName(string name);

    void RequestStop();
}

[StandIn(typeof(MarkerThreadStandIn))]
public interface IMarkerThreads
{
    /// <summary>Throws on a system that makes no such reports.</summary>
    IMarkerThread Start(string name);
}
