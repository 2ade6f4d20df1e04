namespace Core.Rewards;

/// <summary>A module of the reward screen that appears, opens and makes way for the rewards.</summary>
internal interface IRewardIconView : IUIModule
{
    Task Show(CancellationToken cancellation);

    Task Open(CancellationToken cancellation);

    Task Hide(CancellationToken cancellation);
}
