/*
 * Reports the museum as neither loaded nor active, with null items and no reward for any level,
 * premium or not.
 */
using Game.Museum;

namespace Game.Pending;

/// <summary>A museum that never opens.</summary>
internal sealed class PendingMuseumManager : IMuseumManager
{
    public bool IsLoaded => false;

    public bool IsActive => false;

    public ItemReference? Item => null;

    public ItemReference? PremiumItem => null;

    public bool HasReward(string levelId, bool isPremium) => false;
}
