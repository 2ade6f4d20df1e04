namespace Game.RateUs;

internal sealed partial class TechSupportWindow
{
    [Template(TechSupportWindowModel.Address)]
    private static Node Build()
    {
        // A player who has just said "Later" is given a plain way on beside the support desk, not only the corner's X.
        var onward = Kit.Button("techsupport.continue", Tone.Neutral, 880);
        var contact = Kit.Button("techsupport.contact", Tone.Go, 880);
        var dialog = Kit.Dialog("techsupport.title", Kit.Showcase(Art.Get("device/art/support-gem")), Kit.Body("techsupport.text"), contact, onward);

        var view = dialog.Add(new TechSupportWindow());
        contact.Clicked += view.ConnectToSupport;
        onward.Clicked += view.Continue;
        return dialog;
    }
}
