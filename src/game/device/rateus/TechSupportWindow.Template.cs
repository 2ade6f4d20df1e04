namespace Game.RateUs;

internal sealed partial class TechSupportWindow
{
    [Template(TechSupportWindowModel.Address)]
    private static Node Build()
    {
        var contact = Kit.Button("techsupport.contact", Tone.Go, 880);
        var dialog = Kit.Dialog("techsupport.title", Kit.Showcase(Art.Get("device/art/support-gem")), Kit.Body("techsupport.text"), contact);

        var view = dialog.Add(new TechSupportWindow());
        contact.Clicked += view.ConnectToSupport;
        return dialog;
    }
}
