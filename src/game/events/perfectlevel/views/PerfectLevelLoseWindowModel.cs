/*
 * Hands the lose window the trial whose board it shows.
 */
namespace Game.PerfectLevel.UI;

internal sealed class PerfectLevelLoseWindowModel(PerfectLevelModel model, string prefab) : WindowModel(prefab)
{
    public PerfectLevelModel PerfectLevelModel => model;
}
