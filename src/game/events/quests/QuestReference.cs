using Newtonsoft.Json;

namespace Game.Quests;

/// <summary>Names a quest; its id is the quest's identity in saves and analytics.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<QuestReference, QuestConfig>))]
internal sealed class QuestReference(string guid) : AssetReference<QuestConfig>(guid)
{
    /// <summary>A reference made in code, equal to those that data files give for the same address.</summary>
    public static QuestReference At(string address) => new(Assets.IdOf(address));
}
