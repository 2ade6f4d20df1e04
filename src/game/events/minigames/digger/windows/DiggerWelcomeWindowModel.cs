/*
 * Gives the shared intro model a dig and exposes it under its own type.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerWelcomeWindowModel(DiggerModel digger, string prefab) : MiniGameIntroWindowModel(digger, prefab)
{
    public const string Address = "digger/DiggerWelcomeWindow";

    public DiggerModel DiggerModel => digger;
}
