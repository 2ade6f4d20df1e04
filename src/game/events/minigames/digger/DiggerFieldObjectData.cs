/*
 * Describes one object buried in the field as plain data that the record saves and the showcase
 * reads. It is an immutable value, so a change such as unlocking replaces the whole entry under
 * its key.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A gem or a bonus hidden in the field: the rectangle of cells it lies under.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal readonly record struct DiggerFieldObjectData : IMappedListEntry
{
    [JsonConstructor]
    public DiggerFieldObjectData(string key, string? objectId, DiggerFieldObjectType objectType, Position2Int position, Position2Int size, bool isUnlocked = false) =>
        (Key, ObjectId, ObjectType, Position, Size, IsUnlocked) = (key, objectId, objectType, position, size, isUnlocked);

    [JsonProperty("Key")] public string Key { get; init; }

    [JsonProperty("ObjectId")] public string? ObjectId { get; init; }

    [JsonProperty("Position")] public Position2Int Position { get; init; }

    [JsonProperty("Size")] public Position2Int Size { get; init; }

    [JsonProperty("ObjectType")] public DiggerFieldObjectType ObjectType { get; init; }

    [JsonProperty("IsUnlocked")] public bool IsUnlocked { get; init; }

    /// <summary>
    /// The far edges are excluded: Position (2,1) with Size (2,3) covers columns 2 to 3 and rows 1
    /// to 3, but not (4,1). A zero Size covers nothing.
    /// </summary>
    public bool Covers(Position2Int cell) =>
        cell.X >= Position.X && cell.Y >= Position.Y && cell.X < Position.X + Size.X && cell.Y < Position.Y + Size.Y;
}
