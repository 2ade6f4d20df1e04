/*
 * Builds the hub row's card and hands its timer, badge, player row and invitation to the widget,
 * which later drives them through the card's state.
 */
namespace Game.CoinsRush;

internal sealed partial class CoinsRushWidget
{
    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(340).At(210, 20);
        var offline = Kit.Icon(Icons.Offline, 110).At(470, 20).ShownIn(NoInternet);
        // Shares its spot with the invitation below: UpdateStateContainer shows one or the other,
        // depending on whether the race is joined.
        var player = LeaderboardCoinsRushUserView.CreateRow(Tone.Cream, 860);
        player.Node.At(200, -130);
        var join = Kit.Text("coinsrush.widget.join", 56, Ink.White, wrap: true).Sized(740, 150).At(210, -120);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Card("coinsrush.title", "coinsrush/art/race", 740, 210, 130, timer, offline, player.Node, join, mark).Node;
        // Inactive has no entry here, so it takes the neutral default.
        card.Add(new StateViewTone { Default = Tone.Neutral, [Active] = Tone.Gold, [NoInternet] = Tone.Muted });
        var view = new CoinsRushWidget
        {
            _stateViewContainer = card.WithStates(NoInternet, Inactive, Active),
            _timer = timer,
            _notification = mark,
            _playerView = player,
            _joinLine = join,
            _tooltipAnchor = card,
            _completeLevelLocaleKey = "coinsrush.widget.level",
            _completeLevelsLocaleKey = "coinsrush.widget.levels",
        };
        return Row("Coin race row", card, view.OnClick, view);
    }
}
