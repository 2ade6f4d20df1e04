using System.Diagnostics.CodeAnalysis;

namespace Game.Purchasing;

/// <summary>Adds to what products give, as coupons do. Sellers ask for it optionally.</summary>
internal interface IPurchasingBonusProvider
{
    /// <summary>A copy of the reward with the active bonuses merged in.</summary>
    Reward Modify(Reward reward, string productId);

    bool TryGetBonus(RewardEntry entry, string productId, [NotNullWhen(true)] out IPack? bonusPack);

    /// <summary>The active bonuses as analytics name them; empty when there are none.</summary>
    string GetActiveBonusesParam();
}
