/*
 * Stores the records of a Plinko event and makes new ones, numbered by the base class.
 * PlinkoController searches the list for an unfinished instance to resume.
 */
using Game.Offers;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The instances of a Plinko event, oldest first.</summary>
[JsonPolymorph]
internal sealed class PlinkoProfile : MiniGameProfile<PlinkoRecord>
{
    [JsonProperty("Plinko")] private List<PlinkoRecord> _plinko = [];

    public IReadOnlyList<PlinkoRecord> Plinko => _plinko;

    protected override List<PlinkoRecord> Records => _plinko;

    public PlinkoRecord Create(PlinkoReference reference, OfferRetention retention) => Add(reference, number => new PlinkoRecord(reference, number, retention));

    /// <summary>
    /// The cast fails for any config but a PlinkoConfig; reference and retention come from it.
    /// </summary>
    protected override PlinkoRecord NewRecord(IMiniGameConfig config, int number)
    {
        var plinko = (PlinkoConfig)config;
        return new PlinkoRecord(plinko.Reference, number, plinko.Retention);
    }
}
