/*
 * Builds each address from one folder prefix, so the whole set moves by changing Folder.
 */
namespace Game.MiniGames.Plinko;

/// <summary>The addresses of the board's drawings.</summary>
internal static class PlinkoArt
{
    public const string Folder = "plinko/art/";
    public const string Start = Folder + "start";
    public const string Finish = Folder + "finish";
    public const string Ball = Folder + "ball";
    public const string Token = Folder + "token";
    public const string Bumper = Folder + "bumper";
    public const string Plunger = Folder + "plunger";
    public const string Spotlight = Folder + "spotlight";
    /// <summary>
    /// Shares the token's drawing, so replacing that one changes both.
    /// </summary>
    public const string Pickaxe = Token;
}
