/*
 * Carries the player's answer from a lose window back to ReviveOffer.
 */
namespace Game.Gameplay;

internal enum LoseWindowResult
{
    Revive,
    ReviveForAd,
    NoMoney,
    Restart,
    RestartLink,
    LoseProgress,
    Exit,
    Back,
}
