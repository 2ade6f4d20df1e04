/*
 * Treats no item as a trophy and finds none in a reward.
 */
using Game.Trophies;

namespace Game.Pending;

/// <summary>Has no trophies: the room never opens.</summary>
internal sealed class PendingTrophiesManager : TrophiesManager
{
    public override bool IsTrophyReward(ItemReference itemReference) => false;

    public override Task<Item?> GetTrophyItem(Reward reward, CancellationToken cancellation) => Task.FromResult<Item?>(null);

    /// <summary>
    /// Logs a warning and completes at once, so a caller that awaits the room carries on without
    /// one.
    /// </summary>
    public override Task ShowTrophyRoom(string source, ItemReference? item = null)
    {
        Log.Warning("Trophies is not ready.");
        return Task.CompletedTask;
    }
}
