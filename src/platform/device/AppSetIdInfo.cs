namespace Gemlace.Platform;

/// <summary>The identifier shared by one publisher's apps on a device, or why there is none.</summary>
public sealed record AppSetIdInfo(string? Id, string? Failure = null);
