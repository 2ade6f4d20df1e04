/*
 * Builds the dialog of a single letter: art, words, rewards, a notice for a page that did not
 * open, and one button. All the buttons share one place, and the state container shows the one
 * that fits the state NewsMessageWindow.RefreshState chooses. The view is made last, as it takes
 * the finished parts and its methods answer the clicks.
 */
namespace Game.MailBox;

internal sealed partial class NewsMessageWindow
{
    public const string Address = "mailbox/NewsMessageWindow";

    [Template(Address)]
    private static Node Build()
    {
        var art = Kit.Picture((Sprite?)null, 800, 460);
        var well = Kit.Well(Core.UI.DialogFrame.ContentWidth, 520).Named("Art");
        var showcase = well.Node.With(Kit.Rays(1300, Color.White.WithAlpha(0.9f)), art.Node.Playing(node => Motion.Bob(node, 10)));
        // Cuts the turning art and the rays, made at 1300 in a well 520 high, to the well's
        // rounded edge.
        showcase.Add(new RectMask { Radius = well.Radius });
        var text = Kit.Body(default).Preferred(900);
        var rewards = Kit.RewardRow(900, 220);
        var unopened = Kit.Body(size: 48).Preferred(900);
        // Stays hidden until Follow reports a page that no browser opened.
        unopened.Node.SetActive(false);
        var claim = Kit.Button("mailbox.button.claim", Tone.Go);
        var link = Kit.Button("mailbox.button.link", Tone.Go);
        var store = Kit.Button("mailbox.button.update", Tone.Go);
        var ok = Kit.Button("button.ok", Tone.Go);
        // Each state shows exactly one button, so the group needs the size of one. A state added
        // to the window must be listed here and in WithStates below.
        var buttons = Kit.Group(
            claim.Node.ShownIn(REWARDS),
            link.Node.ShownIn(LINK, LINK_REWARDS),
            store.Node.ShownIn(STORE),
            ok.Node.ShownIn(DEFAULT, REWARDS_CLAIMED)).Sized(Kit.ButtonWidth, Kit.ButtonHeight);
        var dialog = Kit.Dialog(default, showcase, text.Node, rewards.Node, unopened.Node, buttons);
        var states = buttons.WithStates(DEFAULT, REWARDS, REWARDS_CLAIMED, LINK, STORE, LINK_REWARDS);
        var view = dialog.Add(new NewsMessageWindow
        {
            _title = dialog.Title,
            _description = text.Localized(),
            _art = art,
            _rewards = rewards,
            _stateViewContainer = states,
            _unopened = unopened.Localized(),
        });
        claim.Clicked += view.OnClaimReward;
        link.Clicked += view.OnGoToLink;
        store.Clicked += view.OnGoToStore;
        ok.Clicked += view.OnOkButtonClicked;
        return dialog.Node;
    }
}
