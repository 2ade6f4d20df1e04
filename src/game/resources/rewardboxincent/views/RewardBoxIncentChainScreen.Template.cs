/*
 * Builds the node tree of the chain screen: a dialog with two slots and an ad button, and over it
 * the tutorial overlay, which is anchored to that button. The view gets its required fields here,
 * and its OnAdClick is wired to the button.
 */
using Game.RewardBox;

namespace Game.RewardBoxIncent;

internal sealed partial class RewardBoxIncentChainScreen
{
    [Template(RewardBoxIncentChainScreenModel.Address)]
    private static Node Build()
    {
        (StateViewContainer States, PackView Pack)[] slots = [RewardBoxSlots.Build(380, 360, 260), RewardBoxSlots.Build(380, 360, 260)];
        var watch = Kit.AdButton("rewardbox.claim", 600);
        var dialog = Kit.Dialog(
            "rewardbox.title",
            Kit.Showcase(Icons.Gift, 460),
            Kit.Body("rewardbox.text"),
            Kit.Row(60, [.. slots.Select(slot => slot.States.Node)]),
            watch);
        dialog.Node.RaisesCounters();
        var overlay = RewardBoxIncentTutorialOverlay.Build(watch.Node);
        dialog.Node.With(overlay.Node);

        var view = dialog.Add(new RewardBoxIncentChainScreen { _slots = slots, _adsButton = watch.WithPlacement(), _tutorialOverlay = overlay });
        watch.Clicked += view.OnAdClick;
        return dialog;
    }
}
