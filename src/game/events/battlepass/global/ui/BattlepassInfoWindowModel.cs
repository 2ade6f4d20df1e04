/*
 * Carries just the template; the info window needs no other data.
 */
namespace Game.Battlepass.Global.UI;

internal sealed class BattlepassInfoWindowModel(string template) : WindowModel(template);
