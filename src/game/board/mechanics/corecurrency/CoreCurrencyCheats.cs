/*
 * Offers cheats that register or unregister one CoreCurrencyTrial as a core feature, set how many
 * pieces it lays and show its tally. The same trial is kept throughout, so its settings outlast
 * being switched off.
 */
using Game.CoreKernel.CoreFeatures;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Puts collectables on the boards to come, and tells how many the current board has given.</summary>
internal sealed class CoreCurrencyCheats(CoreFeaturesManager features) : ICheatProvider
{
    public const string Header = "Core Currency";

    private readonly CoreCurrencyTrial _trial = new();

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList(Header, [
            new CheatItem.Checkbox("On Next Boards", IsOn, SetOn),
            new CheatItem.GroupH(new CheatItem.Text("Per Board:"), new CheatItem.IncrementInt(_trial.PiecesPerBoard, SetPiecesPerBoard, 1, 5)),
            new CheatItem.Text($"Collected on the last board: {_trial.Collected} of {_trial.Placed}"),
        ]),
    ];

    private bool IsOn => features.Features.Contains(_trial);

    private bool SetOn(bool on)
    {
        // The IsOn check keeps the trial from being registered twice.
        if (on && !IsOn)
            features.Register(_trial);
        else if (!on)
            features.Unregister(_trial);
        return on;
    }

    /// <summary>
    /// Held to 1 to 50, so 0 becomes 1. The trial reads it when a board is initialized.
    /// </summary>
    private int SetPiecesPerBoard(int value) => _trial.PiecesPerBoard = Math.Clamp(value, 1, 50);
}
