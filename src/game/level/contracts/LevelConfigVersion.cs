/*
 * Wraps the format number so that versions can be ordered even when either side is null. The
 * operators and CompareTo all go through one Compare, so they agree on where null stands, while
 * equality comes from the record.
 */
namespace Game.Levels;

/// <summary>A version of the level format. A missing version is lower than any other.</summary>
internal sealed record LevelConfigVersion(int Version) : IComparable<LevelConfigVersion>
{
    public static bool operator <(LevelConfigVersion? left, LevelConfigVersion? right) => Compare(left, right) < 0;

    public static bool operator >(LevelConfigVersion? left, LevelConfigVersion? right) => Compare(left, right) > 0;

    public static bool operator <=(LevelConfigVersion? left, LevelConfigVersion? right) => Compare(left, right) <= 0;

    public static bool operator >=(LevelConfigVersion? left, LevelConfigVersion? right) => Compare(left, right) >= 0;

    public int CompareTo(LevelConfigVersion? other) => Compare(this, other);

    public override int GetHashCode() => Version;

    public override string ToString() => $"[Version({Version})]";

    /// <summary>
    /// Nullable.Compare puts null below any number and takes two nulls as equal. Null against
    /// version 0 is thus "lower", whereas the built-in &lt; on int? would answer false whenever a
    /// side is null.
    /// </summary>
    private static int Compare(LevelConfigVersion? left, LevelConfigVersion? right) =>
        Nullable.Compare(left?.Version, right?.Version);
}
