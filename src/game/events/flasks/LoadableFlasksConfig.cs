namespace Game.Flasks;

/// <summary>A Flasks campaign as the content framework sees it: its numbers, its views, its currency and when it opens.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableFlasksConfig : LCConfig
{
    public const string Supertype = "LoadableFlasks";

    private readonly FlasksBalance _balance = new();
    private readonly FlasksMetaVisual _visual = new();
    private ItemReference _currencyReference = null!;
    private IRequirement? _unlockRequirement;
    private IRequirement? _produceRequirement;

    public FlasksBalance Balance => _balance;

    public FlasksMetaVisual Visual => _visual;

    /// <summary>The consumable that pays for flasks; its balance lives in the campaign's record.</summary>
    public ItemReference CurrencyReference => _currencyReference;

    /// <summary>The event plays while this holds; what it still lacks shows in the widget's tooltip.</summary>
    public IRequirement? UnlockRequirement
    {
        get => _unlockRequirement;
        set => _unlockRequirement = value;
    }

    /// <summary>The widget shows, locked or not, while this holds; without one it always may.</summary>
    public IRequirement? ProduceRequirement
    {
        get => _produceRequirement;
        set => _produceRequirement = value;
    }

    public override Type ProfileType => typeof(LoadableFlasksProfile);

    public override Type RecordType => typeof(LoadableFlasksRecord);

    public override Type ModelType => typeof(LoadableFlasksModel);
}
