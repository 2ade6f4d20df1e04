namespace Game.CoreKernel.Processors;

/// <summary>Something on a level that the player can act on: a cell, a stash, a box.</summary>
internal interface ILevelObject
{
    int ID { get; }

    LevelObjectType ObjectType { get; }
}
