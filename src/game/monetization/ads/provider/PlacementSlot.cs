namespace Core.Advert;

/// <summary>Holds the one placement that hears a kind of ad's callbacks.</summary>
internal sealed class PlacementSlot(string name)
{
    private volatile IAdvertPlacement? _placement;

    /// <summary>May be read on the SDK's threads.</summary>
    public IAdvertPlacement? Placement => _placement;

    public bool Attach(IAdvertPlacement placement)
    {
        if (_placement is not null)
            return false;

        Log.Info($"[Advert] AmazonAdvertProvider Attach {name}: {placement.ID}");
        _placement = placement;
        return true;
    }

    public void Detach(IAdvertPlacement? placement)
    {
        if (_placement != placement)
            return;

        Log.Info($"[Advert] AmazonAdvertProvider Detach {name}: {placement?.ID}");
        _placement = null;
    }
}
