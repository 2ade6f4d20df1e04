namespace Gemlace.Engine;

/// <summary>What the engine asks of the system it runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>The system also reports the first finger on the screen as the mouse.</summary>
    bool TouchesActAsMouse => false;

    /// <summary>Hands a link to the system's browser; false when none took it.</summary>
    Task<bool> OpenUrl(string url);
}
