/*
 * Builds the tab button and makes its own node the anchor for the bubble that Show raises on
 * refusal.
 */
namespace Game.Leagues;

internal sealed partial class LeaguesSwitchButton
{
    public static LeaguesSwitchButton Build()
    {
        var tab = Kit.MenuTab(new LeaguesSwitchButton { TutorialLockerTarget = TargetId }, Art.Get("leagues/art/tab"), "main.hud.tab.leagues");
        tab._tooltipAnchor = tab.Node;
        tab.Node.AddAnchor(LeaguesUpdateAction.AnchorID);
        return tab;
    }
}
