namespace Game.CoinsRush;

internal sealed partial class CoinsRushWidget
{
    [Template(Address)]
    private static Node Build()
    {
        const float width = Module.Game.EventsHub.EventsHubWindow.RowWidth, height = 440;
        var timer = Kit.Timer(340).At(210, 20);
        var offline = Kit.Icon(Icons.Offline, 110).At(470, 20).ShownIn(NoInternet);
        var player = LeaderboardCoinsRushUserView.CreateRow(Tone.Cream, 860);
        player.Node.At(200, -130);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(Tone.Neutral, width, height, 56).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(Art.Get("coinsrush/art/race"), 380).At(-420, 6),
            Kit.Title("coinsrush.title", 96).Sized(740, 130).At(210, 130), timer, offline, player.Node, mark);
        card.Add(new StateViewTone { Default = Tone.Neutral, [Active] = Tone.Gold, [NoInternet] = Tone.Muted });
        var view = new CoinsRushWidget
        {
            _stateViewContainer = card.WithStates(NoInternet, Inactive, Active),
            _timer = timer,
            _notification = mark,
            _playerView = player,
            _tooltipAnchor = card,
            _completeLevelLocaleKey = "coinsrush.widget.level",
            _completeLevelsLocaleKey = "coinsrush.widget.levels",
        };
        return Kit.Group(Kit.Pressable("Coin race row", card).OnClick(view.OnClick)).Sized(width, height).Add(view);
    }
}
