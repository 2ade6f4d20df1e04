/*
 * Presets numbered from Selection = 0 to SoftImpact = 8; VibrationPlayer passes the number to the
 * library, so the order matters.
 */
namespace Core.Haptics;

internal enum HapticType
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
