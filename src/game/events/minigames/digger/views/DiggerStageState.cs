/*
 * Places a stage before, at or after the one being dug.
 */
namespace Game.MiniGames.Digger;

internal enum DiggerStageState
{
    Completed = 0,
    Active = 1,
    Locked = 2,
}
