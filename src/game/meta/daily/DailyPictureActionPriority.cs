/*
 * Holds the key under which the manager queues its show action.
 */
namespace Game.DailyPicture;

[ActionPriority]
internal static class DailyPictureActionPriority
{
    public const string DailyPictureShow = "DailyPictureShow";
}
