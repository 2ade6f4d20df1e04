namespace Game.CoinsRush;

internal sealed partial class CoinsRushWidget
{
    [Template(Address)]
    private static Node Build()
    {
        const float width = Module.Game.EventsHub.EventsHubWindow.RowWidth, height = 440;
        var bar = Kit.Bar(740, 76, Tone.Gold, Palette.Ink).At(210, -30);
        var timer = Kit.Timer(340).At(380, -140);
        var place = Kit.Amount(size: 80).Saying("0");
        var badge = Kit.Row(10, Kit.Icon(Art.Get("leagues/art/medal-1"), 110), place.Node).At(10, -140);
        var offline = Kit.Icon(Icons.Offline, 120).At(60, -140).ShownIn(NoInternet);
        badge.ShownIn(Active, Inactive);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(Tone.Neutral, width, height, 56).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(Art.Get("coinsrush/art/race"), 380).At(-420, 6),
            Kit.Title("coinsrush.title", 96).Sized(740, 130).At(210, 120), bar, timer, badge, offline, mark);
        card.Add(new StateViewTone { Default = Tone.Neutral, [Active] = Tone.Gold, [NoInternet] = Tone.Muted });
        var view = new CoinsRushWidget
        {
            _container = card.WithStates(NoInternet, Inactive, Active),
            _timer = timer,
            _place = place,
            _bar = bar,
            _barText = bar.AddCaption(),
            _notification = mark,
        };
        return Kit.Group(Kit.Pressable("Coin race row", card).OnClick(view.OnClick)).Sized(width, height).Add(view);
    }
}
