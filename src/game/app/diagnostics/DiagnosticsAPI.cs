/*
 * Holds the current IDiagnostics in a run-local slot and forwards static calls to it, so that
 * callers need no container. Diagnostics.Launch fills the slot; while it is null, tags and
 * breadcrumbs are dropped.
 */
namespace Core.Reporting;

/// <summary><see cref="IDiagnostics"/> for code that runs before or outside a container. Without a backend it does nothing.</summary>
internal static class DiagnosticsAPI
{
    private static readonly RunLocal<IDiagnostics?> Installed = new();

    public static IDiagnostics? Diagnostics
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    /// <summary>
    /// Null without a backend. A using statement accepts that and skips the disposal, so callers
    /// need no check.
    /// </summary>
    public static IScope? StartScope(string name, string operation, string? description = null) =>
        Diagnostics?.StartScope(name, operation, description);

    public static void SetTag(string tag, string value) => Diagnostics?.SetTag(tag, value);

    public static void SetTags(IDictionary<string, string> tags) => Diagnostics?.SetTags(tags);

    public static void RemoveTags(IEnumerable<string> tags) => Diagnostics?.RemoveTags(tags);

    public static void AddBreadcrumb(
        string message, string? category = null, string? type = null, IDictionary<string, string>? data = null) =>
        Diagnostics?.AddBreadcrumb(message, category, type, data);
}
