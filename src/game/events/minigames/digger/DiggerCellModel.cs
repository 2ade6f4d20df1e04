namespace Game.MiniGames.Digger;

/// <summary>One cell of the field: the object it covers, if any, and whether it is open.</summary>
internal struct DiggerCellModel
{
    public string? ObjId;

    public bool IsUnlocked;

    public readonly bool IsFree => string.IsNullOrEmpty(ObjId);
}
