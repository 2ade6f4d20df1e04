namespace Game.Trophies;

/// <summary>Fires whenever trophies are won.</summary>
internal sealed class TrophyHoardTrigger : Trigger
{
    [EventHandler(TrophiesEvent.HOARD)]
    private void OnHoard() => Fire();
}
