namespace Game.DressUp;

/// <summary>The farewell of an event whose time ran out, shown with the event's own template.</summary>
internal sealed class DressUpEventFinishWindowModel(string prefab) : WindowModel(prefab);
