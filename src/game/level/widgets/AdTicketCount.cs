namespace Game.Gameplay;

/// <summary>
/// Writes how many ad tickets the player holds, on a button whose ad a ticket can stand in for, so that the ticket
/// the button spends is seen to come from somewhere.
/// </summary>
internal sealed class AdTicketCount : Component, IEventListener
{
    internal required Label _label;

    [Inject(Optional = true)] private ItemManager? _itemManager;

    public bool IsListenerActive => !IsDestroyed;

    public bool IsListenerKilled => IsDestroyed;

    protected override void OnEnable() => Refresh();

    [EventHandler(TransactionEvent.COMPLETE)]
    private void Refresh()
    {
        if (_itemManager is null || !HasNode)
            return;

        var count = _itemManager.Get<ConsumablePack>(CommonItems.TokenAds).Amount;
        _label.Text = count.FormatDigitGrouping();
    }
}
