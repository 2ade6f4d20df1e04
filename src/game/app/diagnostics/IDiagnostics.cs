namespace Core.Reporting;

/// <summary>The game's one door to crash and error reporting.</summary>
internal interface IDiagnostics
{
    IScope? StartScope(string name, string operation, string? description = null);

    /// <summary>A tag rides on every later report.</summary>
    void SetTag(string tag, string value);

    void SetTags(IDictionary<string, string> tags);

    void RemoveTags(IEnumerable<string> tags);

    void AddBreadcrumb(string message, string? category = null, string? type = null, IDictionary<string, string>? data = null);
}
