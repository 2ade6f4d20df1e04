namespace Gemlace.Platform;

public enum RingerMode
{
    Silent,
    Vibrate,
    Normal,
}

/// <summary>What the system's audio and vibrator services say about vibrating.</summary>
public interface IVibrationServices
{
    RingerMode RingerMode { get; }

    /// <summary>May throw.</summary>
    bool HasVibrator { get; }
}
