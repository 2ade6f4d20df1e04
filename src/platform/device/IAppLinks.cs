namespace Gemlace.Platform;

/// <summary>The links that open the app: the one it was launched with, and those opened while it runs.</summary>
[StandIn(typeof(AppLinksStandIn))]
public interface IAppLinks
{
    string? LaunchUrl { get; }

    /// <summary>A link was opened while the app runs.</summary>
    event Action<string>? Activated;
}
