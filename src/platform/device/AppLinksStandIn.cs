namespace Gemlace.Platform;

/// <summary>On a desktop the launch link comes from the command line, and later links from whoever calls <see cref="Open"/>.</summary>
public sealed class AppLinksStandIn : IAppLinks
{
    public string? LaunchUrl { get; set; }

    public event Action<string>? Activated;

    public void Open(string url) => Activated?.Invoke(url);
}
