using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>A Plinko campaign's saved state, which holds its event's instances.</summary>
[JsonPolymorph]
internal sealed class LoadablePlinkoRecord(string id) : LCRecord(id)
{
    [JsonProperty("Plinko")] private PlinkoProfile? _plinko = new();

    public PlinkoProfile Plinko => _plinko ??= new PlinkoProfile();

    public override void Truncate()
    {
        base.Truncate();
        Plinko.Clean();
    }
}
