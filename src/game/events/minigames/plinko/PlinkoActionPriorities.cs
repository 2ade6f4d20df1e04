/*
 * Each priority's value is its own name, so renaming a constant also changes its string.
 */
namespace Game.MiniGames.Plinko;

[ActionPriority]
internal static class PlinkoActionPriorities
{
    public const string PlinkoStart = nameof(PlinkoStart);
    public const string PlinkoDisplay = nameof(PlinkoDisplay);
    public const string PlinkoResult = nameof(PlinkoResult);
}
