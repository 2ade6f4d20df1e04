namespace Core.Advert;

internal sealed partial class InterstitialScreen
{
    [Template(InterstitialScreenModel.Address)]
    private static Node Build()
    {
        var list = Kit.Strip(DialogFrame.ContentWidth, RewardEntryView.SmallSize.Y, 20)
            .Add(new RewardListView { _element = new AssetReference(RewardEntryView.SmallAddress), _hideHidden = true });
        var rewards = Kit.Column(0, Kit.Body("ads.break.reward"), list);
        var dialog = Kit.Dialog("ads.break.title", Kit.Showcase(Art.Get("ads/art/break")), Kit.Body("ads.break.text", 72), rewards);
        dialog.CloseButton.Inactive();
        return dialog.Add(new InterstitialScreen { _rewardContainer = rewards, _rewardListView = list });
    }
}
