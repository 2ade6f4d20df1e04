namespace Core.Korvane;

internal static class ManifestEventSignal
{
    /// <summary>A manifest was published: the stored one at start-up, then each that the server sends.</summary>
    public const string UPDATE = "ManifestEventSignal.UPDATE";
}
