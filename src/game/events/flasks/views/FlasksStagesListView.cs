namespace Game.Flasks;

/// <summary>The stage rows of the rewards window.</summary>
internal sealed class FlasksStagesListView : ListView;
