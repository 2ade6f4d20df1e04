namespace Game.MiniGames.Digger;

/// <summary>For an event without timing: it never ends by itself.</summary>
internal sealed class DummyTimer(DiggerConfig config, DiggerRecord record, DiggerParams diggerParams)
    : DiggerTimer(config, record, diggerParams)
{
    public override long Duration => 7 * TimeMachine.DAY_IN_S;

    public override long Countdown => -1;

    public override bool IsExpired => false;
}
