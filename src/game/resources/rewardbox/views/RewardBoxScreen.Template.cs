/*
 * Builds the screen's nodes: three pack slots in a row above one ad button, whose click goes to
 * OnAdClick. All three slots are made because the packs are known only when the screen is shown;
 * RewardBoxSlots.Update then hides the spare ones.
 */
namespace Game.RewardBox;

internal sealed partial class RewardBoxScreen
{
    [Template(RewardBoxScreenModel.Address)]
    private static Node Build()
    {
        (StateViewContainer States, PackView Pack)[] slots = [.. Enumerable.Range(0, 3).Select(_ => RewardBoxSlots.Build(310, 330, 230))];
        var watch = Kit.AdButton("rewardbox.claim", 600);
        var dialog = Kit.Dialog(
            "rewardbox.title",
            Kit.Showcase(Icons.Gift, 460),
            Kit.Body("rewardbox.text"),
            Kit.Row(35, [.. slots.Select(slot => slot.States.Node)]),
            watch);
        dialog.Node.RaisesCounters();

        var view = dialog.Add(new RewardBoxScreen { _slots = slots, _adsButton = watch.WithPlacement() });
        watch.Clicked += view.OnAdClick;
        return dialog;
    }
}
