/*
 * Builds the star window's dialog and wires it to an AdStarsWindow view. The claim and play
 * states, set by the view when it is shown, decide which text and buttons appear.
 */
namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class AdStarsWindow
{
    [Template(AdStarsWindowModel.Address)]
    private static Node Build()
    {
        var bar = IncentStarsCheckpointsBar.Build(height: 72, Palette.Tan, highlightCurrent: true);
        var fit = Kit.Group(bar).Stretch().Add(new ScaleToFit { Content = bar, Margin = new Vector2(70, 0) });
        var claim = Kit.AdButton("adstars.claim", 640);
        var free = Kit.Button("adstars.claim.free", Tone.Go, 640).Breathing();
        var play = Kit.Button("adstars.play", Tone.Go, 640);
        var dialog = Kit.Dialog(
            "adstars.title",
            Kit.Showcase(Art.Get("results/art/extra-star")),
            Kit.Group(fit).Sized(DialogFrame.ContentWidth, 180),
            Kit.Body("adstars.text.claim").ShownIn(CLAIM_STATE),
            Kit.Body("adstars.text.play").ShownIn(PLAY_STATE),
            Kit.Row(claim, free).ShownIn(CLAIM_STATE),
            play.ShownIn(PLAY_STATE));

        var view = dialog.Add(new AdStarsWindow
        {
            _bar = bar,
            _claimButton = claim.WithPlacement(),
            _freeClaimButton = free,
            _closeButton = dialog.CloseButton,
            _state = dialog.Frame.WithStates(PLAY_STATE, CLAIM_STATE),
        });
        // Both claim buttons share one handler; Claim reads Model.IsFree to tell whether an ad is
        // due.
        claim.Clicked += view.OnClaimClick;
        free.Clicked += view.OnClaimClick;
        // Play has no action of its own: it closes the window, and the result stays Closed.
        play.Clicked += view.OnCloseClick;
        return dialog;
    }
}
