namespace Game.RewardBoxIncent;

internal sealed partial class RewardBoxIncentChainScreen
{
    [Template(RewardBoxIncentChainScreenModel.Address)]
    private static Node Build()
    {
        (StateViewContainer States, PackView Pack)[] slots = [BuildSlot(), BuildSlot()];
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

    private static (StateViewContainer, PackView) BuildSlot()
    {
        var pack = Kit.Pack(260);
        var slot = Kit.Well(380, 360).With(
            Kit.Card(Tone.Gold, 380, 360).ShownIn(Selected),
            pack,
            Kit.Icon(Icons.Lock, 100).At(Anchor.UpperRight, 10, 16).ShownIn(Waiting),
            Kit.Icon(Icons.Check, 120).At(Anchor.UpperRight, 14, 20).ShownIn(Done));
        return (slot.Node.WithStates(Waiting, Selected, Done), pack);
    }
}
