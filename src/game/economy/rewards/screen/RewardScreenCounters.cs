namespace Core.Rewards;

/// <summary>
/// The counters that the reward screen raises: coins and energy, or the event's energy in place of the energy when the
/// screen pays the event's energy or stands over an event's board, so that the player sees the counter that the reward
/// fills or that the board spends.
/// </summary>
internal sealed class RewardScreenCounters : WidgetController
{
    private static readonly ItemWidgetSettings EventEnergyRaised = new(Game.EventLocations.EventEnergyWidget.EventEnergy, WidgetState.ForegroundPart);
    private static readonly ItemWidgetSettings EnergyHidden = new(CommonItems.Energy, WidgetState.Hidden);

    private bool _showsEventEnergy;

    /// <summary>The event's energy stands in the gallery's corner, under the coins, lower than the energy would.</summary>
    public bool ShowsEventEnergy => _showsEventEnergy;

    public void Follow(RewardScreenModel model)
    {
        var shows = model.OverEventBoard
            || model.Rewards.Any(page => page.Any(entry => entry.Item?.Pack?.Reference is { } item && item.AssetId == EventEnergyRaised.ID));
        if (shows == _showsEventEnergy)
            return;

        _showsEventEnergy = shows;
        Reapply();
    }

    public override void UpdateWidget(Widget widget)
    {
        base.UpdateWidget(widget);
        if (!_showsEventEnergy)
            return;
        if (widget.ID == EventEnergyRaised.ID)
            widget.UpdateState(EventEnergyRaised.State);
        else if (widget.ID == EnergyHidden.ID)
            widget.UpdateState(EnergyHidden.State);
    }
}
