using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>The story kind: a scene of choices that lead to the location's levels, offered from a level on.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class NarrativeStorySettings : EventLocationSettingsBase
{
    [JsonProperty("WindowPrefab")] private PrefabReference? _windowPrefab;
    [JsonProperty("FinishWindow")] private PrefabReference? _finishWindow;
    [JsonProperty("UnlockLevel")] private int _unlockLevel;
    [JsonProperty("Scene")] private NarrativeStorySceneConfig _scene = new();

    public override Type ControllerType => typeof(NarrativeStoryController);

    public override Type ModelType => typeof(NarrativeStoryModel);

    /// <summary>The location's window; the standard one when not set.</summary>
    public PrefabReference? WindowPrefab => _windowPrefab;

    /// <summary>Shown once when the story runs out of time; none when not set.</summary>
    public PrefabReference? FinishWindow => _finishWindow;

    /// <summary>The global level that the player must have reached before the story is offered.</summary>
    public int UnlockLevel => _unlockLevel;

    public NarrativeStorySceneConfig Scene => _scene;
}
