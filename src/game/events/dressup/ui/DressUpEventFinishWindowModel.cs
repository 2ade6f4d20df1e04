namespace Game.DressUp;

/// <summary>The farewell of an event whose time ran out, titled with the event's name.</summary>
internal sealed class DressUpEventFinishWindowModel(string prefab) : WindowModel(prefab)
{
    /// <summary>The text key of the event's name; the window keeps its own title without one.</summary>
    public string? EventName { get; init; }
}
