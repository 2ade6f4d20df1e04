namespace Game.DailyPicture;

[ActionPriority]
internal static class DailyPicturePriorities
{
    public const string DailyPictureShow = "DailyPictureShow";
    public const string DailyPictureUpdate = "DailyPictureUpdate";
}
