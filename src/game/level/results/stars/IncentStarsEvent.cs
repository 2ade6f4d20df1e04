namespace Game.CoreKernel.Gemlace;

internal static class IncentStarsEvent
{
    /// <summary>The level's progress or its claimed stars may have changed.</summary>
    public const string UPDATE = "IncentStarsEvent.UPDATE";
}
