namespace Game.DailyReward;

/// <summary>Lets the services of the whole run reach the gallery's daily reward while the gallery is loaded.</summary>
internal sealed class DailyRewardMediator
{
    public DailyRewardManager? DailyRewardManager { get; set; }
}
