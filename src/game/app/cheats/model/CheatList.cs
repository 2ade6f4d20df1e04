namespace Core.Cheats;

/// <summary>A titled list of cheats. Lists sort by descending priority, then by header.</summary>
internal sealed class CheatList(string header, IEnumerable<CheatItem> cheats, int priority = 0) : IComparable<CheatList>
{
    public string Header => header;

    public IReadOnlyList<CheatItem> Cheats { get; } = [.. cheats];

    public int Priority => priority;

    /// <summary>
    /// The list of a feature that may run several times at once: a choice of run by name, and under it the chosen run's
    /// own cheats, the first run's to begin with. A chosen name stands for the first run, as they are then, whose name
    /// it begins with. No list while nothing runs.
    /// </summary>
    public static CheatList[] OfRuns<T>(
        string header, IEnumerable<T> runs, Func<T, string> nameOf, Func<T, IEnumerable<CheatItem>> cheatsOf, int priority = 0,
        CheatItem.Container? shown = null)
        where T : class
    {
        if (runs.FirstOrDefault() is not { } first)
            return [];

        var cheats = shown ?? new CheatItem.Container();
        cheats.Update(cheatsOf(first));
        var choice = new CheatItem.Dropdown(nameOf(first), runs.Select(nameOf), name =>
        {
            if (runs.FirstOrDefault(run => name.StartsWith(nameOf(run), StringComparison.Ordinal)) is { } chosen)
                cheats.Update(cheatsOf(chosen));
            return name;
        });
        return [new CheatList(header, [choice, cheats], priority)];
    }

    public int CompareTo(CheatList? other)
    {
        if (other is null)
            return -1;
        return Priority == other.Priority ? string.CompareOrdinal(Header, other.Header) : other.Priority.CompareTo(Priority);
    }
}
