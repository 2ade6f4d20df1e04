using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>The player's standing on one board: the latest known, and the one last shown. 0 is no place.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class BoardData : ProfileRecord
{
    [JsonProperty("ActualScore")] public int ActualScore { get; set => Set(ref field, value); }

    [JsonProperty("ActualPlace")] public int ActualPlace { get; set => Set(ref field, value); }

    [JsonProperty("VisualScore")] public int VisualScore { get; set => Set(ref field, value); }

    [JsonProperty("VisualPlace")] public int VisualPlace { get; set => Set(ref field, value); }

    /// <summary>The player has seen the latest standing.</summary>
    public void Flush()
    {
        VisualPlace = ActualPlace;
        VisualScore = ActualScore;
    }
}
