namespace Game.PerfectLevel.UI;

/// <summary>The won attempt's time, on the win screen.</summary>
internal sealed class PerfectLevelResultsInjection(PerfectLevelModel model, object key, string rootID, string instanceID, int order)
    : UIModuleInjection(key, rootID, instanceID, order)
{
    public PerfectLevelModel Model => model;
}
