/*
 * Names the action priority of the daily picture's update.
 */
namespace Game.DailyPicture;

[ActionPriority]
internal static class DailyPicturePriorities
{
    public const string DailyPictureUpdate = "DailyPictureUpdate";
}
