/*
 * Builds the badge button of one ladder entry and hands its parts to the view, which sets them
 * from its model in OnInitialize and answers taps in OnClick.
 */
namespace Game.Leagues;

internal sealed partial class LeagueRewardView
{
    public const string Address = "leagues/LeagueReward";

    [Template(Address)]
    private static Node Build()
    {
        var (icon, states) = LeagueBadge.Build(170);
        var gift = Kit.Icon(Icons.Gift, 84).Named("Gift").At(Anchor.LowerRight, 0, 0).IgnoreLayout();
        var button = Kit.Pressable("League", Kit.Group(icon, gift).Sized(190));
        var view = button.Node.Add(new LeagueRewardView { _container = states, _icon = icon, _gift = gift.Node });
        button.Clicked += view.OnClick;
        return button.Node;
    }
}
