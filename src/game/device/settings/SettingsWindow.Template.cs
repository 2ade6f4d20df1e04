/*
 * Builds the settings dialog in code and joins it to its window logic. Build makes the controls
 * first, then the dialog that holds them, then the SettingsWindow that needs references into both,
 * and last it hooks the clicks to that window. A button with a mark carries its own notifier,
 * which switches the button between two states, and the badge from Mark shows in one of them. The
 * user ID and version are filled in when the window initialises.
 */
namespace Game.Settings;

internal partial class SettingsWindow
{
    public const string Address = "settings/SettingsWindow";

    private const float MarkSize = 72;
    /// <summary>
    /// MarkSize less MarkOutside, 72 - 24 = 48, is how far a mark reaches into its button.
    /// </summary>
    private const float MarkOutside = 24;

    [Template(Address)]
    private static Node Build()
    {
        // "meta" goes out as popup_type with each event that these switches or the window track.
        var handles = SettingsHandles.Build("meta");
        var language = Kit.Button(Icons.Globe, "settings.language", Tone.Neutral, DialogFrame.ContentWidth, 160);
        var save = Kit.Button(Art.Get("services/social/art/cloud"), "settings.saveprogress", Tone.Go, DialogFrame.ContentWidth, 150);
        var saveMark = Mark();
        // The badge is shown in UPDATE, so the container has to know the same two state names that
        // the notifier writes.
        save.Node.With(saveMark).Add(new TolmundNotifier
        {
            _notifications = [save.Node.WithStates(SettingsButtonNotifier.NO_UPDATE, SettingsButtonNotifier.UPDATE)],
        });
        var contact = Kit.Button(Icons.Mail, "settings.support.contact", Tone.Neutral, height: 130);
        // Half as wide as the full ones, this button's words would run under its mark.
        contact.Content.OffsetMax -= new Vector2(MarkSize - MarkOutside, 0);
        contact.Node.With(Mark()).Add(new SupportNotifier
        {
            _notifications = [contact.Node.WithStates(SettingsButtonNotifier.NO_UPDATE, SettingsButtonNotifier.UPDATE)],
        });
        var mailbox = Kit.Button(Icons.Mail, "settings.mailbox", Tone.Neutral, DialogFrame.ContentWidth, 130);
        mailbox.Node.With(Mark()).Add(new MailNotifier
        {
            _notifications = [mailbox.Node.WithStates(SettingsButtonNotifier.NO_UPDATE, SettingsButtonNotifier.UPDATE)],
        });
        var help = Kit.Button(Icons.Help, "settings.support.help", Tone.Neutral, height: 130);
        var privacy = Kit.Button("settings.privacy", Tone.Plum, height: 130);
        var drop = Kit.Button("settings.delete", Tone.Stop, height: 130);
        // Shown in the "GDPR" state of the dialog's content, which OnInitialize chooses; the name
        // has to match there and in the container made below.
        var consent = Kit.Button("settings.privacy.manage", Tone.Plum, DialogFrame.ContentWidth, 130).ShownIn("GDPR");
        // Empty until OnInitialize sets the player's ID.
        var userID = Kit.Text(default, 48, Ink.Brown).Stretch(30, 0, 120, 0);
        var copy = Kit.Pressable("User ID", Kit.Well(DialogFrame.ContentWidth, 110).With(
            userID, Kit.Card(Tone.Neutral, 84, 76, 24).With(Kit.Icon(Icons.Copy, 60)).At(Anchor.MiddleRight, -18, 6)));
        var version = Kit.Body(new LocalizationText("settings.version", ""), 48);
        // As tall as the other buttons under the two large ones, so that its words are set in the same size.
        var website = Kit.Button("settings.contactform", Tone.Neutral, DialogFrame.ContentWidth, 130);

        var dialog = Kit.Dialog("settings.title", handles, save, language, mailbox, Kit.Row(contact, help), Kit.Row(privacy, drop), consent, website, copy, version);
        var view = dialog.Add(new SettingsWindow
        {
            _settingsHandles = handles,
            _userID = userID,
            _version = version.Localized(),
            _privacyContainer = dialog.Content.WithStates("NotRestricted", "GDPR"),
            _mailBoxButton = mailbox.Node,
        });
        // The handlers are methods of view, so the hooking has to follow its creation.
        mailbox.Clicked += view.OnMailboxClick;
        save.Clicked += view.OnSaveProgress;
        contact.Clicked += view.OnSupportContactClick;
        help.Clicked += view.OnSupportFaqClick;
        language.Clicked += view.OnSelectLanguageClick;
        privacy.Clicked += view.OnPrivacyPolicy;
        consent.Clicked += view.OnPrivacyManage;
        drop.Clicked += view.OnDropProgress;
        copy.Clicked += view.OnUserID;
        website.Clicked += view.OnContactUsClick;
        return dialog;
    }

    // On the button's corner, standing out into the gaps around it.
    private static Node Mark() =>
        Kit.Badge(size: MarkSize).Node.At(Anchor.UpperRight, MarkOutside, MarkOutside).ShownIn(SettingsButtonNotifier.UPDATE);
}
