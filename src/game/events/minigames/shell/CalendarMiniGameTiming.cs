namespace Game.MiniGames;

/// <summary>The window of the campaign that brought the event.</summary>
internal abstract class CalendarMiniGameTiming : MiniGameTiming
{
    public override Type TimerType => typeof(CalendarMiniGameTimer);
}
