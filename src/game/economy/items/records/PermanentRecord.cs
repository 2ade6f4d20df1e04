using Newtonsoft.Json;

namespace Core.Items;

internal sealed class PermanentRecord(ItemReference reference) : ItemRecord(reference)
{
    // A mere check creates the record, so a fresh one (or a saved one without a status) must not read as owned.
    [JsonProperty("Status", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private PermanentStatus _status = PermanentStatuses.NotOwned;

    /// <summary>Only developer tools and migrations set this; play goes through transactions.</summary>
    public PermanentStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public override bool Check(IPack pack, bool negate) => pack is PermanentPack;

    public override bool Apply(IPack pack)
    {
        if (pack is not PermanentPack ownership || ownership.Reference != Reference)
            return false;

        Status = ownership.Status.Normalized();
        return true;
    }

    public override IPack ToPack() => new PermanentPack(Reference, _status);
}
