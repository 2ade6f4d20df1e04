namespace Game.MailBox;

internal sealed partial class NewsMessageView
{
    public const string Address = "mailbox/NewsMessageRow";

    private const float Width = 960;

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 220).Node.At(Anchor.MiddleLeft, 40, 10);
        var title = Kit.Text(default, 64, Ink.Brown).Aligned(Anchor.MiddleLeft).Sized(630, 80).At(Anchor.UpperLeft, 290, -40);
        title.MinFontSize = Kit.SmallestType;
        var text = Kit.Text(default, 48, Ink.Brown, wrap: true).Aligned(Anchor.UpperLeft).Sized(600, 220).At(Anchor.UpperLeft, 290, -130);
        var notice = Kit.Tag("mailbox.new", Tone.Pink, 200, 72).Node.At(Anchor.UpperLeft, 20, 20);
        var rewardIcon = Kit.Icon((Sprite?)null, 120);
        var count = Kit.Amount(size: 48);
        var reward = Kit.Row(8, rewardIcon.Node, count.Node).At(Anchor.LowerRight, -40, 40).ShownIn(SINGLE_REWARD);
        // A letter of several gifts shows each, as its window does: a chest here read as some other prize.
        var contents = Kit.RewardRow(270, 150, PackView.OnCreamAddress);
        var box = contents.Node.At(Anchor.LowerRight, -30, 30).ShownIn(REWARD_BOX);
        var seen = Kit.Icon(Icons.Check, 110).Node.At(Anchor.LowerRight, -50, 50).ShownIn(SEEN);
        // The row only shows what the letter holds: the claim is inside it, and the button beside the gift opens it, as
        // a tap anywhere on the row does.
        var gift = Kit.Button("mailbox.row.gift", Tone.Go, 330, 110).Named("Open letter");
        var giftNote = gift.Node.At(Anchor.LowerLeft, 290, 40).ShownIn(REWARD_BOX, SINGLE_REWARD);
        // A letter of words alone, not yet read, is opened by a button of its own too, which in the letter offers what
        // it speaks of: the store for a new version, the page for news.
        var read = Kit.Button("mailbox.row.read", Tone.Neutral, 330, 110).Named("Read letter");
        var readNote = read.Node.At(Anchor.LowerLeft, 290, 40).ShownIn(DEFAULT);
        var slab = Kit.Card(Tone.Cream, Width, 520, 56);
        var card = slab.Node.With(icon, title.Node, text.Node, reward, box, seen, giftNote, readNote, notice);
        var states = card.WithStates(DEFAULT, SEEN, REWARD_BOX, SINGLE_REWARD);
        var view = new NewsMessageView
        {
            _window = new AssetReference(NewsMessageWindow.Address),
            _title = title.Localized(),
            _description = text.Localized(),
            _icon = icon.Require<Image>(),
            _notice = notice,
            _rewardIcon = rewardIcon,
            _count = count,
            _contents = contents,
            _stateViewContainer = states,
        };
        gift.OnClick(view.OnClick);
        read.OnClick(view.OnClick);
        // The row keeps its size under the pointer, among its neighbours; its rim says that it takes the click.
        var row = new Node("News message row", card).Sized(card.Width, card.Height);
        row.Add<Graphic>();
        var button = row.Add(new Button()).OnClick(view.OnClick);
        row.Add(new ButtonAnimator { _button = button, _soundDown = Sounds.ButtonDown, _soundUp = Sounds.ButtonUp });
        row.Add(new LetterRim { _card = slab });
        return Kit.Group(button.Node).Sized(Width, MailBoxWindow.RowHeight).Preferred(Width, MailBoxWindow.RowHeight).Add(view).Node;
    }
}
