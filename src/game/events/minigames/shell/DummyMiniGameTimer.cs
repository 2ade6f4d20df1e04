namespace Game.MiniGames;

/// <summary>For an event without timing: it never ends by itself.</summary>
internal sealed class DummyMiniGameTimer(IMiniGameConfig config, IMiniGameRecord record, MiniGameParams gameParams)
    : MiniGameTimer(config, record, gameParams)
{
    public override long Duration => 7 * TimeMachine.DAY_IN_S;

    public override long Countdown => -1;

    public override bool IsExpired => false;
}
