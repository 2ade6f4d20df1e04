namespace Game.RewardBox;

/// <summary>What the box in the level's HUD asks of the service that runs it.</summary>
internal interface IRewardBoxWidgetSource
{
    /// <summary>The box shows and fills as cells are completed.</summary>
    bool IsFilling { get; }

    bool IsBoxShown { get; }

    bool HasProgressBar { get; }

    /// <summary>A box without a bar, which looks ready whenever it shows.</summary>
    bool IsMechanicMode { get; }

    /// <summary>The thresholds that have been passed.</summary>
    int CurrentProgressRatioIndex { get; }

    float GetProgress();

    bool IsCurrentProgressRewardReady();

    bool TryAdvanceToNextProgressReward();

    /// <summary>The box has appeared in a level.</summary>
    void AddedToLevel();

    /// <summary>The bar has just filled: the packs are drawn, and the moment is reported and heard.</summary>
    void OnProgressFull();

    Task ActivateTrailEffect(Vector2 screenPoint);

    Task OpenRewardScreen();

    /// <summary>Opens the screen unless no ad could play or the level is won.</summary>
    Task OpenRewardScreenUnasked();
}
