namespace Core.UI;

/// <summary>Mirrors a piece of layout while the language reads from right to left.</summary>
internal abstract class RTLComponent : LocalizedComponent
{
    private bool _rtl;

    public override void Localize()
    {
        var rtl = LocalizationManager?.Locale == Locale.AR;
        if (rtl == _rtl)
            return;

        _rtl = rtl;
        Validate(rtl);
    }

    protected abstract void Validate(bool rtl);
}
