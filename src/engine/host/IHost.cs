namespace Gemlace.Engine;

/// <summary>What the engine asks of the system it runs on.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    void OpenUrl(string url);
}
