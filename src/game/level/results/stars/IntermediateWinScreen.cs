namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Pays for a claimed star. It shows no picture, as the level is not finished, and any way of closing it plays on.</summary>
internal sealed class IntermediateWinScreen : BaseWinScreen<IntermediateWinScreenModel>
{
    protected override async Task ShowCompletion(CancellationToken token)
    {
        var reward = Model.BaseReward;
        await base.ShowCompletion(token);
        HapticManager?.Play(HapticType.LightImpact);
        RewardManager.Apply(reward);
    }

    protected override void OnBackButton() => OnNextClick();

    protected override void OnVeilClick() => OnNextClick();

    [Template(IntermediateWinScreenModel.IntermediateAddress)]
    private static Node Build()
    {
        var showpiece = Kit.Showcase(Art.Get("results/art/extra-star"), 640);
        var parts = new WinScreenParts("adstars.win.title", Kit.Icon(Icons.Star, 340), showpiece, "adstars.continue");
        parts.Frame.Close.Inactive();
        parts.Shell.Node.RaisesCounters();
        return parts.Shell.Add(new IntermediateWinScreen { SoundShow = Sounds.Reward, _parts = parts });
    }
}
