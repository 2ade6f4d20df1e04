namespace Game.MiniGames.Digger;

/// <summary>The window of the campaign that brought the event.</summary>
[JsonPolymorph]
internal sealed class CalendarDiggerTiming : DiggerTiming
{
    public override Type TimerType => typeof(CalendarDiggerTimer);
}
