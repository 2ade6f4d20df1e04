namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A lose window that warns that the stars claimed in the level will be lost.</summary>
internal sealed class AdStarsLoseWindowModel(
    int level,
    IPack? revivePrice,
    LoseReason reason,
    Difficulty difficulty,
    bool reviveForAdAvailable,
    int reviveStashAmount,
    bool hasFreeRevive,
    string adPlacementId,
    bool showBackButton)
    : LoseWindowModel(
        level, revivePrice, reason, difficulty, [], reviveForAdAvailable, reviveStashAmount, hasFreeRevive, adPlacementId, StarsAddress)
{
    public const string StarsAddress = "level/AdStarsLoseScreen";

    public bool ShowBackButton => showBackButton;
}
