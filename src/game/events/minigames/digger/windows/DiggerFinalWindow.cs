/*
 * Builds a dialog with a picture, a text and one button, which closes the window.
 */
namespace Game.MiniGames.Digger;

/// <summary>Says that the dig is over.</summary>
internal sealed partial class DiggerFinalWindow : Window<DiggerFinalWindowModel>
{
    /// <summary>
    /// Starts hiding and returns at once; the button's handler does not wait for the window to
    /// close.
    /// </summary>
    public void ContinueButtonClick() => Hide().Forget();

    [Template(DiggerFinalWindowModel.Address)]
    private static Node Build()
    {
        var next = Kit.Button("digger.final.continue", Tone.Go);
        var dialog = Kit.Dialog("digger.final.title", Kit.Showcase(Art.Get(DiggerArt.Finish)), Kit.Body("digger.final.text"), next);
        var view = dialog.Add(new DiggerFinalWindow());
        next.Clicked += view.ContinueButtonClick;
        return dialog;
    }
}
