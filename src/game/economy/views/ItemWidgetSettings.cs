namespace Core.Items;

/// <summary>The state that a widget controller asks of an item's counter.</summary>
internal sealed class ItemWidgetSettings(ItemReference item, WidgetState state) : IWidgetSettings
{
    public string ID => item.AssetId;

    public WidgetState State => state;
}
