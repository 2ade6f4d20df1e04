namespace Core;

/// <summary>A host and the mirrors that answer in its place.</summary>
public sealed class DomainConfig
{
    private string _domain = "";
    private List<string> _mirrors = [];

    public string Domain => _domain;

    public IReadOnlyList<string> Mirrors => _mirrors;
}
