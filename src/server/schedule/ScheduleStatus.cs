namespace Gemlace.Server;

/// <summary>The state of a campaign or a test, spelled as the game reads it.</summary>
public enum ScheduleStatus
{
    ACTIVE,
    HIDDEN,
    COMPLETED,
    SUSPENDED,
    DEACTIVATED,
}
