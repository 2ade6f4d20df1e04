namespace Game.Museum;

internal sealed class MuseumWindowModel(string prefab, bool isAuto, bool openTips = false, string? roomId = null, string? itemId = null)
    : WindowModel(prefab), IMetaPageModel
{
    /// <summary>The game opened it, not the player's tap on the tab.</summary>
    public bool IsAuto => isAuto;

    /// <summary>Open on the tips room, with the tips popup.</summary>
    public bool OpenTips { get; private set; } = openTips;

    public string? RoomId { get; private set; } = roomId;

    public string? ItemId { get; private set; } = itemId;

    /// <summary>Off while an object completes.</summary>
    public bool CanBeClosed { get; set; } = true;

    public void ClearFocus() => (OpenTips, RoomId, ItemId) = (false, null, null);
}
