namespace Gemlace.Platform;

/// <summary>What error events and transactions have in common.</summary>
public interface IReport
{
    Guid Id { get; }

    string? Release { get; set; }

    string? Environment { get; set; }

    string? UserId { get; set; }

    Dictionary<string, string> Tags { get; }

    List<Breadcrumb> Breadcrumbs { get; }
}
