namespace Game.Triggers;

/// <summary>Fires when any holding changes.</summary>
internal sealed class ItemChangedTrigger : Trigger
{
    [EventHandler(ItemEvent.CHANGED)]
    private void OnItemChange() => Fire();
}
