/*
 * Answers a game state change with an unforced push, which the manager may skip or defer.
 */
namespace Core.Tolmund;

internal sealed class TolmundLauncher(TolmundManager tolmund) : ITolmundLauncher
{
    [EventHandler(GameStateEvent.CHANGED)]
    private void OnEvent() => tolmund.Push();
}
