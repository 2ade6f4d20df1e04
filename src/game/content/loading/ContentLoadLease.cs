namespace Game.ExportedContent;

/// <summary>A slot among the loads, given back by the first disposal.</summary>
internal sealed class ContentLoadLease(ContentLoadLimiter owner) : IDisposable
{
    private ContentLoadLimiter? _owner = owner;

    public void Dispose()
    {
        _owner?.Release();
        _owner = null;
    }
}
