/*
 * Holds the saved progress of one scene's story, one record per interaction. Ensure matches the
 * records to the scene, Get then hands one out, and progress is marked on that record itself.
 */
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>How far a narrative story has come in its scene.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EventLocationNarrativeStoryState
{
    [JsonProperty("SceneId")] private string _sceneId = "";
    [JsonProperty("Interactions")] private List<EventLocationNarrativeStoryInteractionRecord> _interactions = [];

    public string SceneId => _sceneId;

    public IReadOnlyList<EventLocationNarrativeStoryInteractionRecord> Interactions => _interactions;

    /// <summary>Another scene, or other interactions, start the story over.</summary>
    public void Ensure(string sceneId, IEnumerable<string> interactionIds)
    {
        var ids = interactionIds.Where(id => !string.IsNullOrEmpty(id)).ToList();
        // Order counts: saved a, b against a new b, a rebuilds the list and drops the progress,
        // while a full match keeps it.
        if (_sceneId == sceneId && _interactions.Select(interaction => interaction.Id).SequenceEqual(ids))
            return;

        _sceneId = sceneId;
        _interactions = [.. ids.Select(id => new EventLocationNarrativeStoryInteractionRecord(id))];
    }

    /// <summary>
    /// Throws when no record has the id, as with an empty one, which Ensure leaves out.
    /// </summary>
    public EventLocationNarrativeStoryInteractionRecord Get(string interactionId) => _interactions.First(interaction => interaction.Id == interactionId);
}
