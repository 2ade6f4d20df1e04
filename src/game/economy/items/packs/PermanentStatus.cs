namespace Core.Items;

/// <summary>Two axes, acquired and obtained. A status holds one flag of each.</summary>
[Flags]
internal enum PermanentStatus
{
    Unacquired = 1,
    Acquired = 2,
    Unobtained = 4,
    Obtained = 8,
}

internal static class PermanentStatuses
{
    public const PermanentStatus NotOwned = PermanentStatus.Unacquired | PermanentStatus.Unobtained;
    public const PermanentStatus Owned = PermanentStatus.Acquired | PermanentStatus.Obtained;

    public static PermanentStatus Of(bool acquired, bool obtained) =>
        (acquired ? PermanentStatus.Acquired : PermanentStatus.Unacquired)
        | (obtained ? PermanentStatus.Obtained : PermanentStatus.Unobtained);

    /// <summary>Exactly one flag on each axis; the positive one wins.</summary>
    public static PermanentStatus Normalized(this PermanentStatus status) =>
        Of(status.HasFlag(PermanentStatus.Acquired), status.HasFlag(PermanentStatus.Obtained));
}
