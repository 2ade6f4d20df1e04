using Newtonsoft.Json;

namespace Game.Quests;

/// <summary>What a quest counts. The concrete kind decides the model that does the counting.</summary>
[JsonPolymorph]
internal abstract class QuestTaskConfig
{
    [JsonConverter(typeof(JsonConverterPolymorphic<IRequirement>))]
    private readonly IRequirement? _requirement;

    /// <summary>Whether the quest may be drawn at all; never asked while progress is counted.</summary>
    public IRequirement? Requirement => _requirement;

    public abstract Type ModelType { get; }
}
