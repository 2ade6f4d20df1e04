namespace Core.Cheats;

/// <summary>A titled list of cheats. Lists sort by descending priority, then by header.</summary>
internal sealed class CheatList(string header, IEnumerable<CheatItem> cheats, int priority = 0) : IComparable<CheatList>
{
    public string Header => header;

    public IReadOnlyList<CheatItem> Cheats { get; } = [.. cheats];

    public int Priority => priority;

    public int CompareTo(CheatList? other)
    {
        if (other is null)
            return -1;
        return Priority == other.Priority ? string.CompareOrdinal(Header, other.Header) : other.Priority.CompareTo(Priority);
    }
}
