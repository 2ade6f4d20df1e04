using System.Globalization;

namespace Game.Leagues;

/// <summary>A league's badge on the ladder, dimmed above the player's league, with the gift of a league not yet reached.</summary>
internal sealed partial class LeagueRewardView : ListViewComponent<LeagueRewardModel>
{
    internal required StateViewContainer _container;
    internal required Image _icon;
    internal required Node _gift;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public void OnClick()
    {
        if (Model?.Reward is not { } reward)
            return;
        var content = new RewardTooltipContentInjection(reward, null, int.MaxValue);
        TooltipController.Show(new TooltipModel(_gift, TooltipPosition.Below).AddContent(content));
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _container.State = Model.League.ToString(CultureInfo.InvariantCulture);
        _icon.Color = Color.White.WithAlpha(Model.Active ? 1 : 0.6f);
        _gift.SetActive(Model.Reward is not null);
        return Task.CompletedTask;
    }
}
