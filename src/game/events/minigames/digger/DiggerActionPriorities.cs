/*
 * Names the dig's action priorities; nameof makes each string equal its constant's name, so a
 * rename changes the value too.
 */
namespace Game.MiniGames.Digger;

[ActionPriority]
internal static class DiggerActionPriorities
{
    public const string DiggerStart = nameof(DiggerStart);
    public const string DiggerDisplay = nameof(DiggerDisplay);
    public const string DiggerResult = nameof(DiggerResult);
}
