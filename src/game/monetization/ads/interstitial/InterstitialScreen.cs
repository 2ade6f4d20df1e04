namespace Core.Advert;

/// <summary>Announces an ad, and what it pays, for a few seconds. The player cannot close it.</summary>
internal sealed partial class InterstitialScreen : Window<InterstitialScreenModel>
{
    internal required Node _rewardContainer;
    internal required RewardListView _rewardListView;

    protected override void OnBackButton() { }

    protected override void OnVeilClick() { }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _rewardContainer.SetActive(Model.Rewards.Count > 0);
        if (Model.Rewards.Count > 0)
            await _rewardListView.Spawn(Model.Rewards, token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        HideInTime(Model).Forget();
    }

    private async Task HideInTime(InterstitialScreenModel model)
    {
        await Wait.Seconds(model.Timeout, DestroyToken);
        if (HasModel && Model == model)
            await Hide();
    }
}
