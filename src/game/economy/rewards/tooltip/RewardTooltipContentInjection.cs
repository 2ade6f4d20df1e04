/*
 * Carries a reward to the tooltip module, with the prefab path as the key when the caller gives
 * none.
 */
namespace Core.Rewards;

/// <summary>Lists a reward's packs in a tooltip.</summary>
internal sealed class RewardTooltipContentInjection(Reward reward, object? key = null, int order = 0)
    : UIModuleInjection(key ?? PREFAB, "root", "reward", order)
{
    public const string PREFAB = "Assets/ModuleAssets/Core/Rewards/Prefabs/RewardTooltipContent.prefab";

    public Reward Reward => reward;
}
