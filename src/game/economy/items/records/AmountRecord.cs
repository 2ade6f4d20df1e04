/*
 * Shares the counting between kinds of item, with the pack class deciding which packs a record
 * accepts.
 */
using Newtonsoft.Json;

namespace Core.Items;

/// <summary>A count that transactions can't take below zero.</summary>
internal abstract class AmountRecord<TPack>(ItemReference reference) : ItemRecord(reference) where TPack : AmountPack
{
    [JsonProperty("Amount")]
    private int _amount;

    public int Amount => _amount;

    /// <summary>
    /// With 3 held, a pack of -5 gives -2 and is refused, but negated it gives 8 and passes.
    /// </summary>
    public override bool Check(IPack pack, bool negate) =>
        pack is TPack count && count.Reference == Reference && _amount + (negate ? -count.Amount : count.Amount) >= 0;

    public override bool Apply(IPack pack)
    {
        if (pack is not TPack count || count.Reference != Reference)
            return false;

        // Nothing stops the sum from going negative here, so Check has to come first.
        Set(ref _amount, _amount + count.Amount);
        return true;
    }
}
