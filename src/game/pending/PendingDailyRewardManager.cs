namespace Game.DailyRewards;

/// <summary>Has no gift to give.</summary>
internal sealed class DailyRewardManager
{
    public Task Initialize() => Task.CompletedTask;
}
