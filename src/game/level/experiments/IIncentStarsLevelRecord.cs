namespace Game.SagaLevels;

/// <summary>A level record that keeps the best incent stars earned.</summary>
internal interface IIncentStarsLevelRecord
{
    int AchievedStars { get; set; }
}
