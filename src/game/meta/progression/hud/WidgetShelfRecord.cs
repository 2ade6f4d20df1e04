using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>The widgets that the gallery's shelf has already shown the player, so that only a new one is turned to.</summary>
[JsonPolymorph]
internal sealed class WidgetShelfRecord : ProfileRecord
{
    // Each campaign's widget has an id of its own, so the oldest are let go: the shelf never holds nearly so many.
    private const int Kept = 120;

    [JsonProperty("Shown")] private List<string> _shown = [];

    /// <summary>Whether the shelf has seen a whole visit through: before that, every widget is one the player already had.</summary>
    [JsonProperty("Learnt")] public bool Learnt { get; set => Set(ref field, value); }

    public bool HasShown(string id) => _shown.Contains(id);

    public void MarkShown(string id)
    {
        if (_shown.Contains(id))
            return;

        _shown.Add(id);
        if (_shown.Count > Kept)
            _shown.RemoveRange(0, _shown.Count - Kept);
        SetDirty();
    }
}
