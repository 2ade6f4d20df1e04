namespace Game.MiniGames.Plinko;

/// <summary>For an event without timing: it never ends by itself.</summary>
internal sealed class DummyTimer(PlinkoConfig config, PlinkoRecord record, PlinkoParams plinkoParams)
    : PlinkoTimer(config, record, plinkoParams)
{
    public override long Duration => 7 * TimeMachine.DAY_IN_S;

    public override long Countdown => -1;

    public override bool IsExpired => false;
}
