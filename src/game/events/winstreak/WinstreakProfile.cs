using Newtonsoft.Json;

namespace Game.Winstreak;

/// <summary>The records of the win streak campaigns, and the best result over all of them.</summary>
[JsonPolymorph]
internal sealed class WinstreakProfile : LCProfile<LoadableWinstreakRecord>
{
    [JsonProperty("BestResult")]
    private int _bestResult;

    [JsonIgnore]
    public int BestResult
    {
        get => _bestResult;
        set => Set(ref _bestResult, value);
    }
}
