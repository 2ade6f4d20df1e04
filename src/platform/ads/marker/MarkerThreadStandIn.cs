namespace Gemlace.Platform;

/// <summary>Keeps the name that the thread would have, while the device poses as one that runs Android.</summary>
public sealed class MarkerThreadStandIn : IMarkerThreads, IMarkerThread
{
    /// <summary>Null while no thread runs.</summary>
    public string? Name { get; private set; }

    public IMarkerThread Start(string name)
    {
        if (PlatformServices.Get<IDevice>().Platform is not (DevicePlatform.Android or DevicePlatform.Amazon))
            throw new PlatformNotSupportedException("This system makes no reports of frozen apps.");

        Name = name;
        return this;
    }

    public void SetName(string name) => Name = name;

    public void RequestStop() => Name = null;

    public void Dispose() => RequestStop();
}
