namespace Game.CoreKernel.Mechanics;

/// <summary>An extra rule that lies over cells of the board.</summary>
internal interface IMechanicModel
{
    int Index { get; }

    MechanicProperty Properties { get; }

    MechanicType MechanicType { get; }

    Vector2Int Position { get; }

    void Initialize();

    /// <summary>Registers on the cells it covers.</summary>
    void Add();

    void Remove();

    void Move(Vector2Int position);

    void Destroy();
}
