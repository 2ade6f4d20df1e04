/*
 * Stores the Digger records in one list, which the base class reaches through Records. New ones
 * come from Create or NewRecord, and both build them from a reference, a number and a retention.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>The instances of a Digger event, oldest first.</summary>
[JsonPolymorph]
internal sealed class DiggerProfile : MiniGameProfile<DiggerRecord>
{
    [JsonProperty("Digger")] private List<DiggerRecord> _digger = [];

    public IReadOnlyList<DiggerRecord> Digger => _digger;

    protected override List<DiggerRecord> Records => _digger;

    public DiggerRecord Create(DiggerReference reference, DiggerRetention retention) => Add(reference, number => new DiggerRecord(reference, number, retention));

    protected override DiggerRecord NewRecord(IMiniGameConfig config, int number)
    {
        // Throws InvalidCastException for any config that is not a DiggerConfig.
        var digger = (DiggerConfig)config;
        return new DiggerRecord(digger.Reference, number, digger.Retention);
    }
}
