namespace Core.Advert;

internal sealed partial class InterstitialScreen
{
    /// <summary>The notice before an ad that comes between a won level and its win screen.</summary>
    public const string AfterWinAddress = "ads/InterstitialScreenAfterWin";

    [Template(InterstitialScreenModel.Address)]
    private static Node Build() => Build("ads.break.title", "ads.break.text", "ads.break.reward");

    // The board is won, but its rewards wait behind the ad: the notice says so, so that it does not read as
    // the level's end.
    [Template(AfterWinAddress)]
    private static Node BuildAfterWin() => Build("ads.break.win.title", "ads.break.win.text", "ads.break.win.reward");

    private static Node Build(string title, string text, string reward)
    {
        var list = Kit.Strip(DialogFrame.ContentWidth, RewardEntryView.SmallSize.Y, 20)
            .Add(new RewardListView { _element = new AssetReference(RewardEntryView.SmallAddress), _hideHidden = true });
        var rewards = Kit.Column(0, Kit.Body(reward), list);

        // The screen has no button: its bar runs down the seconds until the ad, so that it reads as a moment to wait.
        var countdown = Kit.Bar(DialogFrame.ContentWidth * 0.8f, 72, Tone.Gold, Palette.Ink);
        countdown.UpdateValue(1);
        var left = countdown.AddCaption();
        var dialog = Kit.Dialog(title, Kit.Showcase(Art.Get("ads/art/break")), Kit.Body(text, 72), rewards, countdown.Node);
        dialog.CloseButton.Inactive();
        return dialog.Add(new InterstitialScreen
        {
            _rewardContainer = rewards,
            _rewardListView = list,
            _countdown = countdown,
            _left = left.Localized(),
        });
    }
}
