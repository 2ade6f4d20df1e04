namespace Game.Museum;

/// <summary>A tile of the map; rooms to come and the filler have no record.</summary>
internal sealed class MuseumMapItemModel(RoomRecord? record, MuseumMapItemType type)
{
    public RoomRecord? Record => record;

    public MuseumMapItemType Type => type;

    public Action<string>? OnClick { get; set; }
}
