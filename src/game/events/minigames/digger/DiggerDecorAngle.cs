/*
 * Lists the turns an ornament of the showcase can have; None is zero, and so is what a config that
 * sets no angle gets.
 */
namespace Game.MiniGames.Digger;

internal enum DiggerDecorAngle
{
    None = 0,
    Right = 1,
    Left = 2,
    Flip = 3,
}
