namespace Core.UI;

/// <summary>
/// Keeps UI input off while a step of several awaits runs, and lets it go for as long as the player has something to
/// answer on the way: a purchase sheet, an advert, the bank.
/// </summary>
internal sealed class InputHold(object context)
{
    private InputBlock? _block;

    public void Block() => _block ??= new InputBlock(context);

    /// <summary>Input is off until the scope ends.</summary>
    public Disposable Hold()
    {
        Block();
        return new Disposable(Release);
    }

    public void Release()
    {
        _block?.Dispose();
        _block = null;
    }

    /// <summary>Input is on until the scope ends, then held again; unheld input is left as it is.</summary>
    public Disposable Allow()
    {
        if (_block is null)
            return new Disposable(null);

        Release();
        return new Disposable(Block);
    }
}
