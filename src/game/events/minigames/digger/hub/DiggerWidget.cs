/*
 * Builds the row from a card that opens the event and a chest button that shows a tooltip. Build
 * creates the nodes and wires the clicks, and Refresh redraws the state on REFRESH or NOTIFY
 * events.
 */
using Module.Game.EventsHub;

namespace Game.MiniGames.Digger;

/// <summary>The dig's row in the events hub, with a chest that tells what the loop's last stage pays.</summary>
internal sealed class DiggerWidget : MiniGameWidget<DiggerModel>
{
    public const string Address = "digger/DiggerWidget";

    internal required Node _tooltipAnchor;

    [Inject] private TooltipController _tooltipController = null!;

    public void RewardsButtonClick()
    {
        // Matches only with a model whose current loop has at least one stage, and takes the last.
        // The reward shown is the configured one, before any multiplier.
        if (Model is not { CurrentLoopConfig: [.., var last] })
            return;

        var tooltip = new TooltipModel(_tooltipAnchor, TooltipPosition.Auto).KeepClear(30);
        _tooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(last.Reward, order: int.MaxValue)));
    }

    [EventHandler(DiggerEvent.REFRESH)]
    [EventHandler(DiggerEvent.NOTIFY)]
    private void Refresh() => UpdateState();

    [Template(Address)]
    private static Node Build()
    {
        var box = Kit.IconButton("Digger rewards", Art.Get(DiggerArt.Box), Tone.Gold, 130, round: true).At(Anchor.UpperRight, -60, -60);
        var card = Card(Tone.Neutral, DiggerArt.Welcome, "digger.title", "digger.row.text", out var timer, out var badge);
        var view = new DiggerWidget { _timer = timer, _notification = badge, _tooltipAnchor = box };
        var root = EventsHubWindow.Row(Kit.Pressable("Digger row", card).OnClick(view.OnClick), box).Add(view);
        // Wired last because each needs the other: the view takes the box as its tooltip anchor,
        // and the box calls the view.
        box.OnClick(view.RewardsButtonClick);
        return root;
    }
}
