/*
 * Holds one story's id and its ordered interactions, read from JSON into private fields and
 * offered to the rest of the code as read-only.
 */
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>A story: its interactions in the order the player meets them.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class NarrativeStorySceneConfig
{
    [JsonProperty("SceneId")] private string _sceneId = "";
    [JsonProperty("Interactions")] private List<NarrativeStoryInteractionConfig> _interactions = [];

    public string SceneId => _sceneId;

    public IReadOnlyList<NarrativeStoryInteractionConfig> Interactions => _interactions;

    public NarrativeStorySceneConfig SetInteractions(IEnumerable<NarrativeStoryInteractionConfig> interactions)
    {
        // Copied into a new list, so later changes to the caller's sequence don't reach the scene.
        _interactions = [.. interactions];
        return this;
    }
}
