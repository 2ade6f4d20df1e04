/*
 * Separates gems, which finish a stage, from bonuses, which raise its multiplier.
 */
namespace Game.MiniGames.Digger;

internal enum DiggerFieldObjectType
{
    Empty = 0,
    Bonus = 1,
    Gem = 2,
}
