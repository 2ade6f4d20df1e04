namespace Game.Battlepass;

/// <summary>For a run that only its owner ends: it never expires by time.</summary>
internal sealed class DummyTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : BattlepassTimer(config, record, battlepassParams)
{
    public override long Duration => OpenEndedDuration;

    public override long Countdown => -1;

    public override bool IsExpired => false;

    public override long GetTimestamp(BattlepassStatus status) => Now;
}
