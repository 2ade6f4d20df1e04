namespace Core;

/// <summary>The mirrors of one host. All requests share it, so once one has moved on from a dead mirror, all have.</summary>
public sealed class DomainSet
{
    private readonly List<string> _domains;
    private int _index;

    public DomainSet(IEnumerable<string> domains)
    {
        _domains = [.. domains];
        ArgumentOutOfRangeException.ThrowIfZero(_domains.Count, nameof(domains));
        _index = Rng.Range(0, _domains.Count);
    }

    public string Get() => _domains[_index];

    public string Next()
    {
        _index = (_index + 1) % _domains.Count;
        return Get();
    }
}
