using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A Digger campaign's saved state, which holds its event's instances.</summary>
[JsonPolymorph]
internal sealed class LoadableDiggerRecord(string id) : LCRecord(id)
{
    [JsonProperty("Digger")] private DiggerProfile? _digger = new();

    public DiggerProfile Digger => _digger ??= new DiggerProfile();

    public override void Truncate()
    {
        base.Truncate();
        Digger.Clean();
    }
}
