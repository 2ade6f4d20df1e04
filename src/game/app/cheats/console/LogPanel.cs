/*
 * Keeps recent log entries in a bounded queue and renders those that pass the level filter and the
 * search as console rows. Add only stores, without raising Changed, so new lines appear when the
 * console next asks for Rows. The toolbar's buttons do raise it, and the console answers by
 * building the rows again.
 */
using System.Collections.Concurrent;
using static Core.Cheats.CheatControls;

namespace Core.Cheats;

/// <summary>The console's page of recent log lines, newest first.</summary>
internal sealed class LogPanel : IConsolePage
{
    public const int DefaultCapacity = 2000;
    private const int MostShown = 60;
    /// <summary>
    /// Counted in characters and applied to the rows alone; Copy takes the full text.
    /// </summary>
    private const int LongestShown = 500;

    private readonly ConcurrentQueue<LogEntry> _entries = [];
    private LogLevel _lowestLevel;

    public event Action? Changed;

    /// <summary>How many lines are kept; the oldest go first.</summary>
    public int Capacity { get; set; } = DefaultCapacity;

    /// <summary>Whether an error has been logged since the page was last cleared.</summary>
    public bool HasErrors { get; private set; }

    /// <summary>May be called from any thread.</summary>
    public void Add(LogEntry entry)
    {
        HasErrors |= entry.Level >= LogLevel.Error;
        // Enqueued before trimming, and at least one entry stays even if Capacity is zero or
        // negative. The loop also catches up after Capacity is lowered.
        _entries.Enqueue(entry);
        while (_entries.Count > Math.Max(1, Capacity))
            _entries.TryDequeue(out _);
    }

    public IEnumerable<Node> Rows(string search, float width)
    {
        // A fixed list, so Copy takes what matched when the rows were built, including matches
        // beyond the rows shown.
        var matches = _entries
            .Where(entry => entry.Level >= _lowestLevel && entry.Message.Contains(search, StringComparison.OrdinalIgnoreCase))
            .ToList();

        yield return Row(
            Filter("All", LogLevel.Info),
            Filter("Warnings", LogLevel.Warning),
            Filter("Errors", LogLevel.Error),
            Tool("Copy", Tone.Neutral, () => Application.Clipboard = string.Join('\n', matches.Select(FullText))),
            Tool("Clear", Tone.Stop, Clear));

        // Of 100 matches this shows the 100th down to the 41st.
        foreach (var entry in matches.TakeLast(MostShown).Reverse())
        {
            var text = FullText(entry);
            yield return Text(text.Length > LongestShown ? $"{text[..LongestShown]}..." : text, width, ColorOf(entry.Level)).Node;
        }

        Node Filter(string label, LogLevel level) =>
            Tool(label, level == _lowestLevel ? Tone.Pink : Tone.Plum, () => _lowestLevel = level);

        Node Tool(string label, Tone tone, Action use) => Button(label, Share(width, 5), tone, () =>
        {
            use();
            Changed?.Invoke();
        }).Node.Parent!;
    }

    /// <summary>
    /// An exception's text replaces the message, while the search looks only at the message.
    /// </summary>
    private static string FullText(LogEntry entry) => entry.Exception?.ToString() ?? entry.Message;

    private static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Info => Color.White,
        LogLevel.Warning => Palette.Sunlight,
        _ => Tone.Stop.Top,
    };

    private void Clear()
    {
        _entries.Clear();
        HasErrors = false;
    }
}
