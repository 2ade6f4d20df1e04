/*
 * Builds the notice's dialog in code, under the address that the window model names, and connects
 * its two buttons to the window.
 */
namespace Game.PrivacyPolicy;

internal sealed partial class ExtendedPrivacyPolicyWindow
{
    [Template(ExtendedPrivacyPolicyWindowModel.Address)]
    private static Node Build()
    {
        var read = Kit.Button("privacy_notice.read", Tone.Neutral, 720);
        var accept = Kit.Button("privacy_notice.accept", Tone.Go, 720);
        var picture = Kit.Showcase(Art.Get("content/art/privacy"));
        var dialog = Kit.Dialog("privacy_notice.title", picture, Kit.Body("privacy_notice.text"), read, accept);

        // The window must be added first, since the button handlers are methods of that instance.
        var view = dialog.Add(new ExtendedPrivacyPolicyWindow());
        read.Clicked += view.ViewPolicy;
        accept.Clicked += view.Accept;
        return dialog;
    }
}
