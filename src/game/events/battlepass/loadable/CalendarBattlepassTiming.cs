using Game.Battlepass;

namespace Game.LoadableContent.Battlepass;

/// <summary>A run lasts as long as its campaign's main phase.</summary>
internal class CalendarBattlepassTiming : BattlepassTiming
{
    public override Type TimerType => typeof(CalendarBattlepassTimer);
}
