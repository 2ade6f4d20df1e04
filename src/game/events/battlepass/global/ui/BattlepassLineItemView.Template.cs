/*
 * Builds one level row for the main screen's list: free rewards on the left, the level badge in
 * the middle, premium rewards on the right. Four badge shapes lie on top of one another, and the
 * state name set by BattlepassLineItemView picks the one that shows. Both reward lists start empty
 * and are filled when the line is initialized.
 */
namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassLineItemView
{
    public const string Address = "battlepass/Line";
    public const float Width = 1320, Height = 330;
    private const float Badge = 150;

    [Template(Address)]
    private static Node Build()
    {
        var freeRow = Kit.Row(12).At(-400, 0).Named("Free rewards");
        // Gets two templates because GetAssetReference picks one per reward; the premium list
        // needs just one.
        var free = freeRow.Add(new BattlepassFreeRewardsListView
        {
            _element = new PrefabReference(BattlepassRewardItemView.FreeAddress),
            _adReward = new PrefabReference(BattlepassRewardItemView.AdAddress),
        });
        var premium = Kit.Row(12).At(400, 0).Named("Premium rewards").AsList(BattlepassRewardItemView.PremiumAddress);

        // The badge wears the level's place on the track: ahead, next, the last one reached, or behind.
        var ahead = Kit.Shape(Palette.Ink.WithAlpha(0.85f), Badge, Badge, Badge / 2).Node.ShownIn(ACTIVE_STATE);
        var next = Kit.Card(Tone.Neutral, Badge, Badge, Badge / 2).Node.ShownIn(NEXT_STATE);
        // Drawn 20 larger than the others so the last level reached stands out; the badge group is
        // sized to fit it.
        var last = Kit.Card(Tone.Gold, Badge + 20, Badge + 20, (Badge + 20) / 2).Node.ShownIn(LAST_PASSED_STATE);
        var behind = Kit.Card(Tone.Go, Badge, Badge, Badge / 2).Node.ShownIn(PASSED_STATE);
        var number = Kit.Caption(size: 72).Sized(Badge, Badge - 20);
        var badge = Kit.Group(ahead, next, last, behind, number.Node).Sized(Badge + 20).Named("Level badge");
        var row = Kit.Group(free.Node, badge, premium.Node).Sized(Width, Height).Preferred(Width, Height).Named("Line");
        var states = row.WithStates(ACTIVE_STATE, NEXT_STATE, LAST_PASSED_STATE, PASSED_STATE);
        // Registered under LevelUpState, the name behind the LINE_ITEM_LEVEL_UP trigger. The clip
        // moves the badge and leaves the rewards still.
        var animator = row.Add<Animator>().On(LevelUpState, new Clip(0.5f).Scale(badge, [1, 1.35f, 0.92f, 1]).Rotate(badge, [0, -10, 8, 0]));
        return row.Add(new BattlepassLineItemView
        {
            _freeRewards = free,
            _premiumRewards = premium,
            _levelText = number,
            _stateViewContainer = states,
            _animator = animator,
        }).Node;
    }
}
