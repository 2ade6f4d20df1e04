/*
 * Holds the user, tags and breadcrumbs that the reporter merges into reports, working from a copy
 * taken under its lock.
 */
namespace Gemlace.Platform;

/// <summary>What the running session adds to a report.</summary>
public sealed class ReportScope
{
    public string? UserId { get; set; }

    public Dictionary<string, string> Tags { get; private init; } = [];

    public List<Breadcrumb> Breadcrumbs { get; private init; } = [];

    public void Clear()
    {
        UserId = null;
        Tags.Clear();
        Breadcrumbs.Clear();
    }

    /// <summary>
    /// The collections are new, so a change made for one event doesn't reach the shared scope.
    /// </summary>
    internal ReportScope Copy() => new() { UserId = UserId, Tags = new(Tags), Breadcrumbs = [.. Breadcrumbs] };
}
