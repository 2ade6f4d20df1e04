/*
 * Asks the item manager about holdings and registration; the manager is lazy, so it is resolved at
 * the first measurement.
 */
namespace Core.Requirements;

internal sealed class ItemRequirementChecker(Lazy<ItemManager> itemManager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        Measure<RequirementItemCheck>(it => itemManager.Value.Has(it.Packs));
        Measure<RequirementItemRegistered>(it => itemManager.Value.IsRegistered(new ItemReference(it.ItemAssetGUID)));
    }
}
