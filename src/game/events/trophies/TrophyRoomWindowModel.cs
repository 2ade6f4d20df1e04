namespace Game.Trophies;

/// <summary>The trophy room window: where it was opened from, and the trophy to centre on at the end.</summary>
internal sealed class TrophyRoomWindowModel(string source, string prefab, ItemReference? trophyReference) : WindowModel(prefab)
{
    /// <summary>The analytics label of where the room was opened from.</summary>
    public string Source { get; set; } = source;

    public ItemReference? TrophyReference { get; set; } = trophyReference;
}
