namespace Game.SagaLevels;

/// <summary>A level record that keeps the best stars earned by moves.</summary>
internal interface IMetaStarProgressionLevelRecord
{
    int MetaAchievedStars { get; set; }
}
