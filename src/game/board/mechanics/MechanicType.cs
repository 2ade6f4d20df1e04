/*
 * Tells mechanics apart by kind; renumbering a member would make saved runs load as a different
 * kind.
 */
namespace Game.CoreKernel.Mechanics;

/// <summary>Saved runs store the numbers.</summary>
internal enum MechanicType
{
    None = 0,
    SelectedArea = 1,
    CoreCurrency = 2,
    BlockedAreaCompleteColor = 3,
    BlockedAreaCompleteArea = 4,
    BlockedArea = 5,
    UnknownDiamonds = 6,
}
