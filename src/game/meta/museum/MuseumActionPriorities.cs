/*
 * Holds the museum tutorial's key, marked for the action priority system.
 */
namespace Game.Museum;

[ActionPriority]
internal static class MuseumActionPriorities
{
    public const string MuseumTutorial = "MuseumTutorial";
}
