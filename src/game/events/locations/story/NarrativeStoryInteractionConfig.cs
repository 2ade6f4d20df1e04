using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>One question of a story and the choices that answer it, in the order they are shown.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class NarrativeStoryInteractionConfig
{
    [JsonProperty("Id")] private string _id = "";
    [JsonProperty("Choices")] private List<NarrativeStoryChoiceConfig> _choices = [];

    /// <summary>Unique within the scene and never empty: the saved state is kept by it.</summary>
    public string Id => _id;

    public IReadOnlyList<NarrativeStoryChoiceConfig> Choices => _choices;

    public NarrativeStoryInteractionConfig SetId(string id)
    {
        _id = id;
        return this;
    }

    public NarrativeStoryInteractionConfig SetChoices(IEnumerable<NarrativeStoryChoiceConfig> choices)
    {
        _choices = [.. choices];
        return this;
    }

    public NarrativeStoryInteractionConfig AddChoice(NarrativeStoryChoiceConfig choice)
    {
        _choices.Add(choice);
        return this;
    }
}
