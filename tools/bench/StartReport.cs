using System.Text.Json;
using Gemlace.Platform;

namespace Gemlace.Bench;

/// <summary>
/// Where a start's time went, as the game's own start-up trace wrote it into the data folder: the time before the
/// game's code ran, the launcher, and the stages of the bootstrap with their slowest steps.
/// </summary>
internal sealed class StartReport
{
    private const int SlowestShown = 3;

    private readonly Dictionary<string, double> _measurements;
    private readonly JsonElement _root;

    private StartReport(JsonElement root)
    {
        _root = root;
        _measurements = root.GetProperty("Measurements").EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => entry.Value.GetProperty("Value").GetDouble());
    }

    public static string Folder(string storage) => Path.Combine(storage, "data", IErrorReporter.Folder);

    /// <summary>The trace of the start, or null when the game wrote none.</summary>
    public static StartReport? Read(string storage)
    {
        if (!Directory.Exists(Folder(storage)))
            return null;

        foreach (var file in Directory.EnumerateFiles(Folder(storage), "*.json").Order().Reverse())
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.TryGetProperty("Measurements", out var measurements) && measurements.TryGetProperty("startup.total", out _))
                return new StartReport(document.RootElement.Clone());
        }

        return null;
    }

    /// <param name="moments">
    /// Milliseconds from the birth of the process until the loading screen had gone and until the first click would be
    /// taken, as the game saw them.
    /// </param>
    /// <param name="lastly">What the first screen does between the loading screen's going and the first click it takes.</param>
    public string Describe(double elapsed, string whose, string screen, (double Uncovered, double Clicks)? moments, string lastly)
    {
        var total = _measurements.GetValueOrDefault("startup.total");
        var before = _measurements.GetValueOrDefault("startup.pre_engine") + _measurements.GetValueOrDefault("startup.engine_init");
        var (gone, clicks) = moments ?? (total, elapsed);
        return FormattableString.Invariant($"""
            Where {whose} median start's {elapsed:0} ms went: {before:0} before the game's code ran; {Span("Launcher"):0} in the launcher ({Span("Launcher.Splashscreen.Wait"):0} of them the bootstrap scene's first frame, which builds the services of the whole run);
              {Span("Bootstrap.InitState"):0} showing the loading screen; {Span("Bootstrap.RequiredSetup"):0} bringing up the required services ({Slowest("Setup.Components")});
              {Span("Bootstrap.EnterState"):0} entering {screen} ({Slowest("Bootstrap.EnterState")}); {gone - total:0} after the start was complete until the loading screen had gone, and {clicks - gone:0} from then until a click would be taken ({lastly}).
            """);
    }

    private double Span(string operation) => Find(_root, operation) is { } span ? span.GetProperty("Milliseconds").GetDouble() : 0;

    // The slowest steps at the bottom of a span, each with its time.
    private string Slowest(string operation)
    {
        if (Find(_root, operation) is not { } span)
            return "no trace";

        var leaves = new List<(string Name, double Milliseconds)>();
        Collect(span, leaves);
        return string.Join(", ", leaves.OrderByDescending(leaf => leaf.Milliseconds).Take(SlowestShown)
            .Select(leaf => FormattableString.Invariant($"{leaf.Name} {leaf.Milliseconds:0}")));
    }

    private static void Collect(JsonElement span, List<(string, double)> leaves)
    {
        var children = Children(span).ToList();
        foreach (var child in children)
        {
            if (Children(child).Any())
                Collect(child, leaves);
            else
                leaves.Add(((child.GetProperty("Operation").GetString() ?? "").Replace("Setup.Component:", "", StringComparison.Ordinal), child.GetProperty("Milliseconds").GetDouble()));
        }
    }

    private static JsonElement? Find(JsonElement span, string operation)
    {
        foreach (var child in Children(span))
        {
            if (child.GetProperty("Operation").GetString() == operation)
                return child;
            if (Find(child, operation) is { } found)
                return found;
        }

        return null;
    }

    private static IEnumerable<JsonElement> Children(JsonElement span) =>
        span.TryGetProperty("Children", out var children) && children.ValueKind == JsonValueKind.Array ? children.EnumerateArray() : [];
}
