namespace Game.RewardBox;

internal sealed partial class RewardBoxScreen
{
    [Template(RewardBoxScreenModel.Address)]
    private static Node Build()
    {
        (StateViewContainer States, PackView Pack)[] slots = [BuildSlot(), BuildSlot(), BuildSlot()];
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

    private static (StateViewContainer, PackView) BuildSlot()
    {
        var pack = Kit.Pack(230);
        var slot = Kit.Well(310, 330).With(
            Kit.Card(Tone.Gold, 310, 330).ShownIn(Selected),
            pack,
            Kit.Icon(Icons.Lock, 96).At(Anchor.UpperRight, 10, 16).ShownIn(Waiting),
            Kit.Icon(Icons.Check, 120).At(Anchor.UpperRight, 14, 20).ShownIn(Done));
        return (slot.Node.WithStates(Waiting, Selected, Done), pack);
    }
}
