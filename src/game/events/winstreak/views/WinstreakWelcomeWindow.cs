/*
 * Runs the welcome window of a campaign: showing it marks the record as introduced and starts the
 * countdown, the rewards button opens a tooltip, and the start button closes the window.
 * CampaignRewards gathers the packs for the tooltip, using IndexOf to sort them.
 */
namespace Game.Winstreak;

/// <summary>Introduces the win streak: what it is, how long it runs, what it pays, and its Start button.</summary>
internal sealed partial class WinstreakWelcomeWindow : Window<WinstreakWelcomeWindowModel>
{
    internal required AssetReference _tooltip;
    internal required Node _tooltipAnchor;
    internal required Timer _timer;
    internal required IReadOnlyList<ItemReference> _itemsOrder;

    [Inject] private TooltipController _tooltipController = null!;

    public void OnStartClick()
    {
        Model.Started = true;
        // From the queue, the window only reports the choice through Started; otherwise it starts
        // the campaign itself.
        if (!Model.FromQueue)
            Model.WinstreakModel.Start("welcome", showWindow: true);
        Hide().Forget();
    }

    /// <summary>Everything the campaign pays, each item once with its amounts summed.</summary>
    public void OnInfoClick() =>
        _tooltipController.Show(WinstreakTooltipContentInjection.Tooltip(_tooltipAnchor, TooltipPosition.Below, _tooltip, CampaignRewards()));

    /// <summary>
    /// Merges the packs of all checkpoints, then sorts by place in _itemsOrder; packs with an equal
    /// place keep their merged order. Without checkpoints the list is empty.
    /// </summary>
    public IReadOnlyList<IPack> CampaignRewards()
    {
        using var scope = ListScope<IPack>.Create(out var packs);
        foreach (var checkpoint in Model.WinstreakModel.Checkpoints ?? [])
            packs.AddRange(checkpoint.Rewards.Packs);
        return [.. Transaction.Merge(packs).Select((pack, index) => (pack, index))
            .OrderBy(entry => IndexOf(entry.pack.Reference))
            .ThenBy(entry => entry.index)
            .Select(entry => entry.pack)];
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        Model.WinstreakModel.Record.Introduced = true;
        var campaign = Model.WinstreakModel;
        _timer.Countdown(() => campaign.Countdown);
    }

    private int IndexOf(ItemReference item)
    {
        for (var i = 0; i < _itemsOrder.Count; i++)
        {
            if (_itemsOrder[i] == item)
                return i;
        }

        // An unlisted item sorts ahead of the listed ones, whose places begin at 0.
        return -1;
    }
}
