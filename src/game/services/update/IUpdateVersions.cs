namespace Core.HardSoftUpdate;

/// <summary>The newest versions that are asked, and that are forced, to update.</summary>
internal interface IUpdateVersions
{
    string? SoftVersion { get; }

    string? HardVersion { get; }
}
