/*
 * Shows a dialog with one button, whose click closes the window; hiding it settles the model's
 * result.
 */
using Game.CoreKernel.Gemlace.UI;

namespace Game.Pending;

/// <summary>Offers only the free revive, and otherwise gives the level up.</summary>
internal sealed class PendingLoseScreen : Window<LoseWindowModel>
{
    protected override Task HideInitiation(CancellationToken token)
    {
        // TrySetResult leaves a result that is already set alone, so hiding after another outcome
        // neither changes it nor throws.
        Model.Result.TrySetResult(Model.HasFreeRevive ? LoseWindowResult.Revive : LoseWindowResult.Exit);
        return base.HideInitiation(token);
    }

    [Template(LoseWindowModel.Address)]
    private static Node Build()
    {
        var confirm = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog(default, Kit.Icon(Icons.Clock, 480), confirm);

        confirm.Clicked += dialog.Add(new PendingLoseScreen()).OnCloseClick;
        return dialog;
    }
}
