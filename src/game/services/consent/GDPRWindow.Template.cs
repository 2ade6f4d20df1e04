/*
 * Builds the consent dialog and wires its three buttons to the window's methods.
 */
namespace Core.Consent;

internal sealed partial class GDPRWindow
{
    [Template(GDPRWindowModel.Address)]
    private static Node Build()
    {
        var privacy = Kit.Button("consent.privacy", Tone.Neutral, height: 140);
        var legal = Kit.Button("consent.legal", Tone.Neutral, height: 140);
        var accept = Kit.Button("consent.accept", width: 640);
        var dialog = Kit.Dialog("consent.title", Kit.Showcase(Art.Get("ads/art/privacy")), Kit.Body("consent.text"), Kit.Row(privacy, legal), accept);
        // The window also ignores the back button and the veil, so an active close button would be
        // a way round accepting.
        dialog.CloseButton.Inactive();

        var view = dialog.Add(new GDPRWindow());
        privacy.Clicked += view.ShowPrivacy;
        legal.Clicked += view.ShowLegal;
        accept.Clicked += view.Accept;
        return dialog;
    }
}
