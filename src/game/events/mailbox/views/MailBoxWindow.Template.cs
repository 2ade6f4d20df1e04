namespace Game.MailBox;

internal sealed partial class MailBoxWindow
{
    public const string Address = "mailbox/MailBoxWindow";

    private const float ListHeight = 1640;
    private const float MoreGap = 60;

    [Template(Address)]
    private static Node Build()
    {
        var scroll = Kit.Scroll(0);
        scroll.Node.Sized(1000, ListHeight).At(Anchor.UpperCenter);
        var list = scroll.Content.AsList(NewsMessageView.Address);
        var empty = Kit.Column(30, Kit.Icon("mailbox/art/empty", 420).Node, Kit.Body("mailbox.empty").Preferred(860))
            .At(Anchor.MiddleCenter).IgnoreLayout().Named("No messages");
        scroll.Node.With(empty);
        // Says that a letter not yet seen lies below the rows in view. It has a strip of its own under the list, as over
        // the list it would cover the lowest letter's words and gift; a band of room parts it from the cut letter's edge,
        // which it would else seem to lie on. A tap on it brings that letter into view.
        var moreButton = Kit.Pressable("More below", Kit.Tag("mailbox.more", Tone.Pink, 560, 80).Node);
        var more = moreButton.Node.At(Anchor.LowerCenter).IgnoreLayout();
        more.SetActive(false);
        var dialog = Kit.Dialog("mailbox.title", Kit.Group(scroll.Node, more).Sized(1000, ListHeight + MoreGap + 80));
        // The mail opens over the shop and the gallery alike: whatever counters the page beneath brought forward go
        // behind its veil, so that none stands over its title or its close button.
        dialog.Node.Add(new WidgetController { Settings = [.. Kit.CounterSettings(WidgetState.BackgroundFull, CommonItems.Coin, CommonItems.Energy)] });
        var view = dialog.Add(new MailBoxWindow { _list = list, _empty = empty, _scroll = scroll, _more = more });
        moreButton.OnClick(view.ShowNextUnseen);
        return dialog.Node;
    }
}
