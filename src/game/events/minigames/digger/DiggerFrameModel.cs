/*
 * Carries one gem's size, place and found state to the showcase. Position stays (0,0) until
 * DiggerFramesModel assigns a slot, and unlocking is one-way.
 */
namespace Game.MiniGames.Digger;

/// <summary>The showcase slot of one gem of the field.</summary>
internal sealed class DiggerFrameModel(string key, string? objId, Position2Int size, bool isUnlocked)
{
    public string Key => key;

    public string? ObjId => objId;

    public Position2Int Size => size;

    public Position2Int Position { get; private set; }

    public bool IsUnlocked { get; private set; } = isUnlocked;

    public void SetPosition(Position2Int position) => Position = position;

    public void Unlock() => IsUnlocked = true;
}
