using Game.Gallery;
using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>One replay mode's saved state: whether it is open, and its own gallery.</summary>
internal sealed class LevelModeRecord : ProfileRecord
{
    [JsonProperty("Id")] private string _id;
    [JsonProperty("IsUnlocked")] private bool _isUnlocked;
    [JsonProperty("IsUnlockPresented")] private bool _isUnlockPresented;
    [JsonProperty("Progression")] private GalleryProgressionRecord _progression = new();

    [JsonConstructor]
    public LevelModeRecord(string id) => _id = id;

    public string Id => _id;

    public bool IsUnlocked
    {
        get => _isUnlocked;
        set => Set(ref _isUnlocked, value);
    }

    /// <summary>The player has been shown the mode opening, or it needed no showing.</summary>
    public bool IsUnlockPresented
    {
        get => _isUnlockPresented;
        set => Set(ref _isUnlockPresented, value);
    }

    public GalleryProgressionRecord Progression
    {
        get => _progression;
        set => Set(ref _progression, value);
    }
}
