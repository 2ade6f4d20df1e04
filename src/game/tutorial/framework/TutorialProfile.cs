using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Game.Tutorials;

/// <summary>The tutorials that the player has been through, and how far the unfinished ones have come.</summary>
[JsonPolymorph]
internal sealed class TutorialProfile : ProfileRecord
{
    [JsonProperty("Completed", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<TutorialScriptReference> _completed = [];

    [JsonProperty("Markers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly HashSet<string> _markers = [];

    // By the text of the reference, which is the tutorial's id.
    [JsonProperty("Records", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly Dictionary<string, TutorialRecord> _records = [];

    public IReadOnlySet<string> Markers => _markers;

    public IReadOnlyCollection<TutorialRecord> Records => _records.Values;

    public bool IsCompleted(TutorialScriptReference reference) => _completed.Contains(reference);

    public void CompleteTutorial(TutorialScriptReference reference)
    {
        _completed.Add(reference);
        _records.Remove(reference.ToString());
        SetDirty();
    }

    /// <summary>Forgets the tutorial's progress and one completion of it.</summary>
    public void Remove(TutorialScriptReference reference)
    {
        _records.Remove(reference.ToString());
        _completed.Remove(reference);
        SetDirty();
    }

    public void AddMarker(string marker)
    {
        if (_markers.Add(Verified(marker, nameof(AddMarker))))
            SetDirty();
    }

    public bool HasMarker(string marker) => _markers.Contains(Verified(marker, nameof(HasMarker)));

    public bool TryGetRecord(TutorialScriptReference reference, [NotNullWhen(true)] out TutorialRecord? record) =>
        _records.TryGetValue(reference.ToString(), out record);

    public TutorialRecord AcquireRecord(TutorialScriptReference reference) =>
        TryGetRecord(reference, out var record) ? record : _records[reference.ToString()] = new TutorialRecord();

    private static string Verified(string marker, string operation) => string.IsNullOrEmpty(marker)
        ? throw new ArgumentNullException(nameof(marker), $"[TutorialProfile] {operation}: Specified marker is null or empty")
        : marker;
}
