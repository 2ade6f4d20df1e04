/*
 * Carries the trial's model to PerfectLevelMainWindow, which reads its data through it.
 */
namespace Game.PerfectLevel.UI;

internal sealed class PerfectLevelMainWindowModel(PerfectLevelModel model, string prefab) : WindowModel(prefab)
{
    public PerfectLevelModel PerfectLevelModel => model;
}
