namespace Game.DressUp;

/// <summary>The farewell of an event whose time ran out.</summary>
internal sealed class DressUpEventFinishWindowModel(string prefab) : WindowModel(prefab);
