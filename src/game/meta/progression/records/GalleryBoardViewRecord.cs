using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>Which tab the gallery opens on.</summary>
[JsonPolymorph]
internal sealed class GalleryBoardViewRecord : ProfileRecord
{
    [JsonProperty("LastPlayedMode")] private string? _lastPlayedMode;

    /// <summary>The replay mode that the last level was started from; null for the regular gallery.</summary>
    public string? LastPlayedMode
    {
        get => _lastPlayedMode;
        set => Set(ref _lastPlayedMode, value);
    }
}
