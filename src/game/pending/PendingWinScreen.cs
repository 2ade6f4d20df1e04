/*
 * Shows the level's picture and pays the base reward while opening, then reports true through the
 * model's result source while closing. The template builds the dialog and connects its button to
 * the close handler.
 */
using Game.CoreKernel.Gemlace.UI;

namespace Game.Pending;

/// <summary>Pays the reward and leads on, with no ceremony.</summary>
internal sealed class PendingWinScreen : Window<WinScreenModel>
{
    internal required Image _picture;

    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private ILevelPreviewSpriteProvider _previews = null!;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _picture.Sprite = await _previews.LoadPreview(Model.Level, token);
        // Runs after the preview has loaded and before the base opening, so a load that throws
        // skips the payment too.
        _rewardManager.Apply(Model.BaseReward);
        await base.ShowInitiation(token);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Model.ResultSource.TrySetResult(true);
        return base.HideInitiation(token);
    }

    [Template(WinScreenModel.Address)]
    private static Node Build()
    {
        var picture = Kit.Icon(Sprite.White, 700);
        var next = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog(default, picture, next);

        // The window holds the same picture that the dialog shows, so the sprite loaded later
        // appears there.
        next.Clicked += dialog.Add(new PendingWinScreen { _picture = picture }).OnCloseClick;
        return dialog;
    }
}
