namespace Gemlace.Platform;

/// <summary>The phone's haptics library.</summary>
[StandIn(typeof(HapticsStandIn))]
public interface IHaptics
{
    /// <summary>While off, nothing plays.</summary>
    bool IsEnabled { get; set; }

    HapticCapabilities Capabilities { get; }

    /// <summary>Throws where the system refuses them.</summary>
    IVibrationServices OpenSystemServices();

    void Initialize();

    /// <summary>The presets are numbered from 0 to 8; any other number plays nothing.</summary>
    void PlayPreset(int preset);

    void PlayConstant(float amplitude, float frequency, float duration);

    void Stop();

    void SetFocused(bool focused);

    void Reset();
}
