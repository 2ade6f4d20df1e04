using System.Reflection;
using System.Text.RegularExpressions;
using Core.UI;

namespace Gemlace.Journeys.Calendar;

/// <summary>
/// What of the live side the player has met: the start windows that showed, with the run each belongs to, and the rows
/// of the events hub that were listed and opened.
/// </summary>
internal sealed partial class Met
{
    private readonly HashSet<object> _windows = new(ReferenceEqualityComparer.Instance);
    // Start window, run: the days on which it showed.
    private readonly Dictionary<(string Window, string Run), List<int>> _starts = [];
    private readonly Dictionary<string, int> _listed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _opened = new(StringComparer.Ordinal);
    // The rows, and the windows they opened, of the events that the player played a little of.
    private readonly HashSet<string> _played = new(StringComparer.Ordinal);
    // Every window that showed, by its class, for the events whose models carry no campaign's id.
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    // The events whose windows, or rows, are named for the feature rather than for the campaign.
    private static readonly Dictionary<string, string> Features = new(StringComparer.Ordinal)
    {
        ["PerfectLevel"] = "PerfectLevel", ["lucky_drop"] = "Plinko", ["gem_dig"] = "Digger", ["cascades"] = "Cascades",
        ["coins_race"] = "CoinsRush", ["season_pass"] = "Battlepass", ["leagues"] = "Leagues", ["WeeklyQuest"] = "WeeklyQuest",
        ["coupon_coins"] = "Coupon", ["winstreak"] = "Winstreak", ["flasks"] = "Flasks", ["lava_quest"] = "LavaQuest",
    };

    public int Day { get; set; }

    /// <summary>While set, the windows that show are those the player asked for by opening a row.</summary>
    public bool Asking { get; set; }

    /// <summary>Notes the window on top when it is one that was not there before, and the run it shows.</summary>
    public void LookAtTheWindows(Journey game)
    {
        if (game.Find<Component>(component => component is IWindow) is not { } window || !_windows.Add(window))
            return;

        var name = window.GetType().Name;
        _seen.Add(name);
        if (Asking || !IsStartWindow(name))
            return;

        // A window of the game's own event, with no campaign behind it, belongs to the day's run.
        var run = RunOf(window) ?? $"{name} of day {Day}";
        if (!_starts.TryGetValue((name, run), out var days))
            _starts[(name, run)] = days = [];
        days.Add(Day);
    }

    public void Listed(IEnumerable<string> rows)
    {
        foreach (var row in rows)
            _listed[row] = _listed.GetValueOrDefault(row) + 1;
    }

    /// <summary>Up to so many of the rows, those never opened first, then those opened the longest ago.</summary>
    public IEnumerable<string> ToOpen(IReadOnlyList<string> rows, int count) =>
        rows.Select((row, index) => (row, index))
            .OrderBy(entry => _opened.TryGetValue(entry.row, out var windows) ? windows.Count : 0)
            .ThenBy(entry => (entry.index + rows.Count - Day % rows.Count) % rows.Count)
            .Select(entry => entry.row).Take(count).ToList();

    public void Opened(string row, string window)
    {
        if (!_opened.TryGetValue(row, out var windows))
            _opened[row] = windows = [];
        windows.Add(window);
    }

    public void Played(string row, string window)
    {
        _played.Add(row);
        _played.Add(window);
    }

    /// <summary>Whether a row of the event, or a window of its feature, led into a little of its play.</summary>
    public bool WasPlayed(string id) =>
        _played.Any(entry => Belongs(entry, id))
        || (Features.TryGetValue(id, out var feature) && _played.Any(entry => entry.StartsWith(feature, StringComparison.Ordinal)));

    /// <summary>Whether the event showed its start window for one of its runs, or its row was opened.</summary>
    public bool Knows(string id) =>
        _starts.Keys.Any(start => Belongs(start.Run, id)) || _opened.Keys.Any(row => Belongs(row, id))
        || (Features.TryGetValue(id, out var feature) && (Saw(feature)
            || _opened.Values.Any(windows => windows.Any(window => window.StartsWith(feature, StringComparison.Ordinal)))));

    /// <summary>Whether a window whose name begins so showed, asked for or not.</summary>
    public bool Saw(string feature) => _seen.Any(window => window.StartsWith(feature, StringComparison.Ordinal));

    /// <summary>Whether the event showed its start window, unasked, for one of its runs.</summary>
    public bool WasAnnounced(string id) => _starts.Keys.Any(start => Belongs(start.Run, id));

    public IEnumerable<string> ShownTwice(IEnumerable<string> offeredAgain) =>
        _starts.Where(entry => entry.Value.Count > 1 && !offeredAgain.Contains(entry.Key.Window)).Select(entry => $"{entry.Key.Window} of {entry.Key.Run} on days {string.Join(", ", entry.Value)}");

    /// <summary>The counted turns of the day's visits, and what lost its turn to the limit.</summary>
    public IEnumerable<string> TurnsOf(Journey game)
    {
        var counted = 0;
        foreach (var entry in game.Log.Entries)
        {
            if (Executed().Match(entry.Message) is { Success: true } done)
            {
                var now = int.Parse(done.Groups["count"].Value, System.Globalization.CultureInfo.InvariantCulture);
                if (now > counted)
                    yield return done.Groups["action"].Value;
                counted = now;
            }
            else if (entry.Message.StartsWith("[ActionQueue] Prepare", StringComparison.Ordinal))
            {
                counted = 0;
            }
            else if (Skipped().Match(entry.Message) is { Success: true } skipped)
            {
                yield return $"({skipped.Groups["action"].Value} skipped)";
            }
        }
    }

    public override string ToString() =>
        $"start windows: {string.Join(", ", _starts.Select(entry => $"{entry.Key.Window} of {entry.Key.Run} on {string.Join("/", entry.Value)}"))}; "
        + $"rows listed: {string.Join(", ", _listed.Select(entry => $"{entry.Key} x{entry.Value}"))}; "
        + $"windows: {string.Join(", ", _seen)}; rows opened: {string.Join(", ", _opened.Select(entry => $"{entry.Key} -> {string.Join("/", entry.Value)}"))}; "
        + $"played: {string.Join(", ", _played)}";

    // An id of the table names a campaign, a run of it, or a row of the game's own.
    public static bool Belongs(string run, string id) =>
        string.Equals(run, id, StringComparison.OrdinalIgnoreCase) || run.StartsWith(id + "_", StringComparison.OrdinalIgnoreCase);

    private static bool IsStartWindow(string name) =>
        name.EndsWith("StartPopup", StringComparison.Ordinal)
        || (name.EndsWith("Window", StringComparison.Ordinal) && (name.Contains("Start", StringComparison.Ordinal) || name.Contains("Welcome", StringComparison.Ordinal) || name.Contains("Intro", StringComparison.Ordinal)));

    // The campaign whose window it is: the first content model, or event with an id, that the window's model holds.
    private static string? RunOf(Component window)
    {
        var model = window.GetType().GetProperty("Model", BindingFlags.Public | BindingFlags.Instance)?.GetValue(window);
        for (var type = model?.GetType(); model is not null && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(model))
                {
                    case IContentModel content:
                        return content.ID;
                    case { } controller when controller.GetType().GetProperty("Id", BindingFlags.Public | BindingFlags.Instance)?.GetValue(controller) is string id:
                        return id;
                }
            }
        }

        return null;
    }

    [GeneratedRegex(@"^\[ActionQueue\] (?<action>\S+) executed - (?<count>\d+)/\d+")]
    private static partial Regex Executed();

    [GeneratedRegex(@"^\[ActionQueue\] Dequeue: (?<action>\S+) is SKIPPED")]
    private static partial Regex Skipped();
}
