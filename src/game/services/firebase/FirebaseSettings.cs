namespace Core.Firebase;

/// <summary>Which marketing events may pass to Firebase.</summary>
internal sealed class FirebaseSettings : DataAsset
{
    internal enum FilterMode { Exclude, Include }

    public FilterMode Mode { get; init; }

    /// <summary>Whole names, for <see cref="FilterMode.Include"/>.</summary>
    public IReadOnlyList<string> SupportedEvents { get; init; } = [];

    /// <summary>Prefixes, for <see cref="FilterMode.Exclude"/>.</summary>
    public IReadOnlyList<string> ExcludedEvents { get; init; } = [];

    public bool IsIncludeMode() => Mode == FilterMode.Include;

    public bool EventSupported(string? name) =>
        !string.IsNullOrEmpty(name) && (IsIncludeMode() ? SupportedEvents.Contains(name) : !ExcludedEvents.Any(name.StartsWith));
}
