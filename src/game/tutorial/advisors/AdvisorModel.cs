namespace Game.Tutorials;

/// <summary>A pointer that is laid over the interface.</summary>
internal abstract class AdvisorModel(string prefab) : UIModel(prefab);
