/*
 * Builds the rating dialog with its picture, text and two buttons, then connects the buttons to
 * Rate and Later on the view added to the dialog.
 */
namespace Game.RateUs;

internal sealed partial class RateUsWindow
{
    [Template(RateUsWindowModel.Address)]
    private static Node Build()
    {
        var rate = Kit.Button("rateus.rate", Tone.Go);
        var later = Kit.Button("rateus.later", Tone.Neutral);
        var dialog = Kit.Dialog("rateus.title", Kit.Showcase(Art.Get("device/art/rate-stars")), Kit.Body("rateus.text"), Kit.Row(later, rate));

        var view = dialog.Add(new RateUsWindow());
        rate.Clicked += view.Rate;
        later.Clicked += view.Later;
        return dialog;
    }
}
