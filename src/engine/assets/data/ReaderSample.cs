/*
 * Pairs a JSON text with the type it describes, so that one read passes through text, numbers, a
 * flag, an enum, a time span, collections and a nested object.
 */
namespace Gemlace.Engine;

/// <summary>What <see cref="DataAsset.PrepareReader"/> reads: a member of each kind that the data files hold most.</summary>
internal sealed class ReaderSample
{
    /// <summary>
    /// Keep the keys in step with the properties below. "LowerLeft" must stay a member of Anchor.
    /// </summary>
    public const string Text = """
        {
          "name": "sample", "count": 2, "share": 0.5, "isOn": true, "corner": "LowerLeft", "wait": "00:00:05",
          "numbers": [1, 2], "counts": { "a": 1 }, "tags": ["a"],
          "items": [{ "name": "inner", "count": 1, "tags": [] }]
        }
        """;

    public string Name { get; init; } = "";

    public int Count { get; init; }

    public float Share { get; init; }

    public bool IsOn { get; init; }

    public Anchor Corner { get; init; }

    public TimeSpan Wait { get; init; }

    public int[] Numbers { get; init; } = [];

    public Dictionary<string, int> Counts { get; init; } = [];

    public IReadOnlyList<string> Tags { get; init; } = [];

    /// <summary>
    /// Nests the type in itself; the inner item has an empty tag list.
    /// </summary>
    public List<ReaderSample> Items { get; init; } = [];
}
