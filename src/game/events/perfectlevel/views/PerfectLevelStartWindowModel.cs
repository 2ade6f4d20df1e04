namespace Game.PerfectLevel.UI;

internal sealed class PerfectLevelStartWindowModel(PerfectLevelModel model, string prefab) : WindowModel(prefab)
{
    public PerfectLevelModel PerfectLevelModel => model;

    /// <summary>The player pressed play rather than closing the window.</summary>
    public bool NeedShowMainWindow { get; set; }
}
