namespace Game.MiniGames.Plinko;

/// <summary>The window of the campaign that brought the event.</summary>
[JsonPolymorph]
internal sealed class CalendarPlinkoTiming : PlinkoTiming
{
    public override Type TimerType => typeof(CalendarPlinkoTimer);
}
