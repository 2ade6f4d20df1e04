using Game.Tournaments;
using Newtonsoft.Json;

namespace Game.CoinsRush;

/// <summary>What a race keeps beside its run: the scores last shown, whether it was introduced, and its badge.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class CoinsRushTournamentRecord : TournamentData
{
    [JsonProperty("VisualScore")] private Dictionary<string, int> _visualScore = [];

    [JsonProperty("IsIntroduced")] public bool IsIntroduced { get; set => Set(ref field, value); }

    /// <summary>The player's place changed since the main window last closed.</summary>
    [JsonProperty("Notify")] public bool Notify { get; set => Set(ref field, value); }

    [JsonProperty("LastSeenProgress")] public float LastSeenProgress { get; set => Set(ref field, value); }

    public int GetVisualScore(string user) => _visualScore.GetValueOrDefault(user);

    public void SetVisualScore(string user, int score)
    {
        _visualScore[user] = score;
        SetDirty();
    }
}
