using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>Any lesson has ended: the board's lessons follow one another on it.</summary>
internal sealed class PlinkoTutorialCompletedTrigger : Trigger
{
    [EventHandler(TutorialEvent.COMPLETED)]
    private void OnCompleted() => Fire();
}
