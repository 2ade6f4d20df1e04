/*
 * Carries the trick into the restore window and the outcome back out; Result stays Cancel unless a
 * purchase or ad attempt sets it.
 */
namespace Game.Tricks;

internal enum TrickRestoreResult
{
    Success = 0,

    /// <summary>The player could not pay, or the ad failed.</summary>
    Failure = 1,
    Cancel = 2,
}

internal sealed class TrickRestoreWindowModel(TrickConfig trickConfig, string source) : WindowModel(Address)
{
    public const string Address = "tricks/TrickRestoreWindow";

    public TrickConfig TrickConfig => trickConfig;

    public string Source => source;

    public TrickRestoreResult Result { get; set; } = TrickRestoreResult.Cancel;
}
