/*
 * Describes what a phone's haptics can do, as flags that are false unless set, so a plain new
 * instance stands for a device without haptics.
 */
namespace Gemlace.Platform;

public sealed record HapticCapabilities
{
    public bool IsVersionSupported { get; init; }

    public bool MeetsAdvancedRequirements { get; init; }

    public bool CanLoop { get; init; }

    public bool HasEmphasis { get; init; }

    public bool CanEmulateEmphasis { get; init; }

    public bool HasAmplitudeControl { get; init; }

    public bool HasAmplitudeModulation { get; init; }

    public bool HasFrequencyControl { get; init; }

    public bool HasFrequencyModulation { get; init; }
}
