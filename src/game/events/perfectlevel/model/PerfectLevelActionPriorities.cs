/*
 * Names the trial's start and result actions as shared string constants.
 */
namespace Game.PerfectLevel;

internal static class PerfectLevelActionPriorities
{
    public const string PerfectLevelStart = "PerfectLevelStart";
    public const string PerfectLevelResult = "PerfectLevelResult";
}
