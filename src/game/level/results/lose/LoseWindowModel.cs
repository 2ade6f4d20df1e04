/*
 * Carries the facts of a lost level to the lose window and the player's answer back; the inputs
 * are fixed at construction and only Result changes.
 */
namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The ways to go on with a lost level.</summary>
internal class LoseWindowModel(
    int level,
    IPack? revivePrice,
    LoseReason reason,
    Difficulty difficulty,
    IReadOnlyList<IUIModuleInjection> injections,
    bool reviveForAdAvailable,
    int reviveStashAmount,
    bool hasFreeRevive,
    string adPlacementId,
    string prefab = LoseWindowModel.Address) : WindowModel(prefab)
{
    public const string Address = "level/LoseScreen";

    public int Level => level;

    /// <summary>
    /// Null means that no price can be paid: the coin click is ignored, and LoseScreen hides the
    /// paid button.
    /// </summary>
    public IPack? RevivePrice => revivePrice;

    public LoseReason LoseReason => reason;

    public Difficulty Difficulty => difficulty;

    public IReadOnlyList<IUIModuleInjection> Injections => injections;

    public bool ReviveForAdAvailable => reviveForAdAvailable;

    /// <summary>The seconds that a revive gives.</summary>
    public int ReviveStashAmount => reviveStashAmount;

    public bool HasFreeRevive => hasFreeRevive;

    public string AdPlacementId => adPlacementId;

    /// <summary>
    /// Completed once, by BaseLoseWindow.Answer; later attempts change nothing.
    /// </summary>
    public CompletionSource<LoseWindowResult> Result { get; } = new();
}
