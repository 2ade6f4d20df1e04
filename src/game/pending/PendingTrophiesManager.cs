using Game.Trophies;

namespace Game.Pending;

/// <summary>Has no trophies: the room never opens.</summary>
internal sealed class PendingTrophiesManager : TrophiesManager
{
    public override Task ShowTrophyRoom(string source, ItemReference? item = null)
    {
        Log.Warning("Trophies is not ready.");
        return Task.CompletedTask;
    }
}
