namespace Core.Rewards;

/// <summary>
/// The counters that the reward screen raises: coins and energy, or the event's energy in place of the energy when the
/// screen pays the event's energy, so that the player sees the counter that the reward fills.
/// </summary>
internal sealed class RewardScreenCounters : WidgetController
{
    private static readonly ItemWidgetSettings EventEnergyRaised = new(Game.EventLocations.EventEnergyWidget.EventEnergy, WidgetState.ForegroundPart);
    private static readonly ItemWidgetSettings EnergyHidden = new(CommonItems.Energy, WidgetState.Hidden);

    private bool _paysEventEnergy;

    /// <summary>The event's energy stands in the gallery's corner, under the coins, lower than the energy would.</summary>
    public bool PaysEventEnergy => _paysEventEnergy;

    public void Follow(RewardScreenModel model)
    {
        var pays = model.Rewards.Any(page => page.Any(entry => entry.Item?.Pack?.Reference is { } item && item.AssetId == EventEnergyRaised.ID));
        if (pays == _paysEventEnergy)
            return;

        _paysEventEnergy = pays;
        Reapply();
    }

    public override void UpdateWidget(Widget widget)
    {
        base.UpdateWidget(widget);
        if (!_paysEventEnergy)
            return;
        if (widget.ID == EventEnergyRaised.ID)
            widget.UpdateState(EventEnergyRaised.State);
        else if (widget.ID == EnergyHidden.ID)
            widget.UpdateState(EnergyHidden.State);
    }
}
