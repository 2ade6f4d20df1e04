namespace Game.DailyPicture;

/// <summary>Has no picture of the day.</summary>
internal sealed class DailyPictureManager
{
    public Task Initialize() => Task.CompletedTask;
}
