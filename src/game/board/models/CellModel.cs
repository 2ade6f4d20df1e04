namespace Game.CoreKernel.Gemlace.Models;

/// <summary>One cell of the board: its colour, the diamond on it and the mechanics that lie over it.</summary>
internal sealed class CellModel(Vector2Int position, BlockType color, BlockType blockType)
{
    private readonly List<IMechanicModel> _mechanics = [];

    public Vector2Int Position => position;

    public BlockType Color => color;

    public BlockType BlockType { get; private set; } = blockType;

    public bool IsUnknown { get; private set; }

    /// <summary>The cell belongs to the segment being played.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<IMechanicModel> Mechanics => _mechanics;

    public bool IsComplete() => !IsUnknown && BlockType == Color;

    public bool IsHidden() => Has(MechanicProperty.HidesCell);

    public bool InstallPrevented() => Has(MechanicProperty.PreventsBlockInstall);

    public bool IsOccupied() => BlockType != BlockType.None || Has(MechanicProperty.OccupyCell);

    public bool CanGroup() => IsActive && !IsComplete() && !IsHidden() && !Has(MechanicProperty.PreventsAreaGroup);

    public bool CanPlaceBlock(BlockType type) => !IsOccupied() && type == Color && IsActive && !IsHidden() && !InstallPrevented();

    /// <summary>Whether the diamond could go here were it not for one mechanic and for whatever lies on the cell now.</summary>
    public bool CanPlaceBlockIgnoring(BlockModel block, IMechanicModel? mechanic) =>
        !IsComplete() && block.BlockType == Color && IsActive && !IsHidden() && !Has(MechanicProperty.PreventsBlockInstall, mechanic);

    public bool HasMechanic(IMechanicModel mechanic) => _mechanics.Contains(mechanic);

    public bool HasMechanics() => _mechanics.Count > 0;

    public void SetBlock(BlockType type, bool isUnknown)
    {
        BlockType = type;
        IsUnknown = isUnknown && type != BlockType.None;
    }

    public void SetActive(bool state) => IsActive = state;

    public void AddMechanic(IMechanicModel mechanic) => _mechanics.Add(mechanic);

    public void RemoveMechanic(IMechanicModel mechanic) => _mechanics.Remove(mechanic);

    public void RemoveAllMechanics() => _mechanics.Clear();

    private bool Has(MechanicProperty property, IMechanicModel? ignored = null)
    {
        foreach (var mechanic in _mechanics)
        {
            if (mechanic != ignored && (mechanic.Properties & property) != 0)
                return true;
        }

        return false;
    }
}
