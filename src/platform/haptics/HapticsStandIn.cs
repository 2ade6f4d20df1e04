/*
 * Makes no real vibration: an accepted one goes into a bounded queue and sets the time until which
 * the motor counts as running. PlayPreset and PlayConstant both end in Play, which drops the
 * request unless Initialize was called, IsEnabled is on and the app has focus. The same object
 * also answers as the system's vibration services.
 */
namespace Gemlace.Platform;

/// <summary>A vibration that a phone would have made: a preset, or a constant one.</summary>
public readonly record struct Vibration(int? Preset, float Amplitude = 0, float Frequency = 0, float Duration = 0);

/// <summary>A motor that only remembers what it played. It is there while the device poses as a phone.</summary>
public sealed class HapticsStandIn : IHaptics, IVibrationServices
{
    private const int PresetCount = 9;
    private const int Remembered = 256;

    private static readonly HapticCapabilities PhoneCapabilities = new()
    {
        IsVersionSupported = true,
        MeetsAdvancedRequirements = true,
        CanLoop = true,
        CanEmulateEmphasis = true,
        HasAmplitudeControl = true,
        HasAmplitudeModulation = true,
    };

    private readonly Queue<Vibration> _played = new();
    private bool _isInitialized;
    private bool _isFocused = true;
    private double _vibratesUntil;

    public bool IsEnabled { get; set; } = true;

    public RingerMode RingerMode { get; set; } = RingerMode.Normal;

    public bool HasVibrator { get; set; } = true;

    /// <summary>The latest vibrations, oldest first.</summary>
    public IReadOnlyCollection<Vibration> Played => _played;

    /// <summary>Whether a constant vibration is still going on.</summary>
    public bool IsVibrating => Time.RealtimeSinceStartup < _vibratesUntil;

    public HapticCapabilities Capabilities => PlatformServices.Get<DeviceStandIn>().IsPhone ? PhoneCapabilities : new();

    public IVibrationServices OpenSystemServices() => this;

    public void Initialize() => _isInitialized = true;

    public void PlayPreset(int preset)
    {
        if (preset is >= 0 and < PresetCount)
            Play(new Vibration(preset));
    }

    public void PlayConstant(float amplitude, float frequency, float duration) =>
        Play(new Vibration(null, amplitude, frequency, duration));

    public void Stop() => _vibratesUntil = 0;

    /// <summary>
    /// Losing focus ends the current vibration; regaining it only lets new ones play and resumes
    /// nothing.
    /// </summary>
    public void SetFocused(bool focused)
    {
        _isFocused = focused;
        if (!focused)
            Stop();
    }

    /// <summary>
    /// Nothing plays after this until Initialize is called again; the history, the focus and
    /// IsEnabled are kept.
    /// </summary>
    public void Reset()
    {
        _isInitialized = false;
        Stop();
    }

    private void Play(Vibration vibration)
    {
        if (!_isInitialized || !IsEnabled || !_isFocused)
            return;

        // The new vibration replaces the running one's end time. A constant one of 0.5 s played at
        // 10 s lasts until 10.5; a preset at 10.2 has duration 0, so it moves the end to 10.2 and
        // IsVibrating turns false.
        _vibratesUntil = Time.RealtimeSinceStartup + vibration.Duration;
        _played.Enqueue(vibration);
        // The 257th vibration pushes out the oldest.
        if (_played.Count > Remembered)
            _played.Dequeue();
    }
}
