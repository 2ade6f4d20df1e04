/*
 * Hands DiggerMainWindow the dig it plays, along with a word for what opened it.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerMainWindowModel(DiggerModel digger, string prefab, string source) : WindowModel(prefab)
{
    public const string Address = "digger/DiggerMainWindow";

    public DiggerModel DiggerModel => digger;

    /// <summary>"auto", "intro" or "user".</summary>
    public string Source => source;
}
