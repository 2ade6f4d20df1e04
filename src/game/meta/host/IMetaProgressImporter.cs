namespace Game.Meta;

/// <summary>Rebuilds a variant's progress for a player who comes from the other variant.</summary>
internal interface IMetaProgressImporter
{
    void ImportCompletedLevels(int completedLevels);
}
