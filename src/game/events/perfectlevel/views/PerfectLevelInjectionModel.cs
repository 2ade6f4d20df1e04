namespace Game.PerfectLevel.UI;

/// <summary>A view the campaign puts into another screen, bound to the running trial.</summary>
internal sealed class PerfectLevelInjectionModel(PerfectLevelModel model, object key, string rootID, string instanceID, int order)
    : UIModuleInjection(key, rootID, instanceID, order)
{
    public PerfectLevelModel Model => model;
}
