namespace Gemlace.Platform;

/// <summary>The operating system's name and version. What a system doesn't report is left empty.</summary>
public sealed record SystemVersion(string Name, string Release, int SdkLevel)
{
    public string BaseOs { get; init; } = "";

    public string Codename { get; init; } = "";

    public string Incremental { get; init; } = "";

    public int PreviewSdkLevel { get; init; }

    public string SecurityPatch { get; init; } = "";
}
