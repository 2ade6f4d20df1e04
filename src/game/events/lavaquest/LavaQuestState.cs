using Newtonsoft.Json;

namespace Game.LavaQuest;

/// <summary>One picture of the race: the racers still in, the levels the player has won, the finishers who shared a prize.</summary>
/// <remarks>A change here is written with the record's next save; it does not ask for one itself.</remarks>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LavaQuestState
{
    [JsonProperty("ParticipantsNumber")] public int ParticipantsNumber { get; set; }

    [JsonProperty("PlayerScore")] public int PlayerScore { get; set; }

    [JsonProperty("LastParticipantsNumber")] public int LastParticipantsNumber { get; set; }
}
