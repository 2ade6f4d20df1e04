namespace Game.Museum;

internal sealed class MuseumMapWindowModel(string prefab) : WindowModel(prefab)
{
    /// <summary>The room tapped on the map; empty when the map was closed otherwise.</summary>
    public string SelectedRoom { get; set; } = "";
}
