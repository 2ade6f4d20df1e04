namespace Game.Battlepass;

/// <summary>A run lasts a fixed number of seconds from its activation.</summary>
internal sealed class DurationBattlepassTiming : BattlepassTiming
{
    public long Duration { get; init; }

    public override Type TimerType => typeof(DurationTimer);
}
