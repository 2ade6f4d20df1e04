/*
 * Numbers the stages 0 to 3, so an unset value reads as Unknown.
 */
namespace Game.MiniGames.Plinko;

/// <summary>Saved by name.</summary>
internal enum PlinkoStatus
{
    Unknown = 0,
    Active = 1,
    Result = 2,
    Fulfill = 3,
}
