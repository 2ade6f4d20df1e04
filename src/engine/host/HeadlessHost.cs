namespace Gemlace.Engine;

/// <summary>A host without a window, which only remembers what it was asked.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Off, it is a system on which no browser opens.</summary>
    public bool HasBrowser { get; set; } = true;

    public Task<bool> OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return Task.FromResult(HasBrowser);
    }
}
