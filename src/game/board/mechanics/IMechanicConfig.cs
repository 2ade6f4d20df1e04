namespace Game.CoreKernel.Mechanics;

/// <summary>The data of a mechanic: read from a level, or made by a feature or a generator.</summary>
internal interface IMechanicConfig
{
    Vector2Int Position { get; }

    MechanicType MechanicType { get; }

    MechanicLayer MechanicLayer { get; }

    MechanicProperty Properties { get; }

    /// <summary>The model's class. Its constructor takes the index, this configuration and the board model.</summary>
    Type ModelType { get; }

    bool Contains(Vector2Int position);
}
