/*
 * Builds the address of each drawing from one shared prefix, so that changing Folder moves them
 * all together.
 */
namespace Game.MiniGames.Digger;

/// <summary>The addresses of the dig's drawings.</summary>
internal static class DiggerArt
{
    /// <summary>
    /// The closing slash is needed, as the names are joined on without a separator.
    /// </summary>
    public const string Folder = "digger/art/";
    public const string Welcome = Folder + "welcome";
    public const string Multiplier = Folder + "multiplier";
    public const string Cover = Folder + "cover";
    public const string Tile = Folder + "tile";
    public const string Box = Folder + "box";
    public const string Pickaxe = Folder + "pickaxe";
    public const string Finish = Folder + "finish";
}
