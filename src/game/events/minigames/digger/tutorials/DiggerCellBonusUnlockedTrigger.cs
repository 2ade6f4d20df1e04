namespace Game.MiniGames.Digger;

/// <summary>A bonus was dug out, before it counts towards the multiplier.</summary>
internal sealed class DiggerCellBonusUnlockedTrigger : Trigger
{
    [EventHandler(DiggerEvent.CELL_BONUS_UNLOCKED)]
    private void OnBonusUnlocked() => Fire();
}
