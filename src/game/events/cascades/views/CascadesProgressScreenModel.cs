namespace Game.Cascades;

/// <summary>The screen after a won level: the pieces it collected, and the screen that pays completed stages.</summary>
internal sealed class CascadesProgressScreenModel(LoadableCascadesModel cascadesModel, int currencyAmount, string template) : WindowModel(template)
{
    public const string Address = "cascades/ProgressScreen";

    public LoadableCascadesModel CascadesModel => cascadesModel;

    public int CurrencyAmount => currencyAmount;

    public LocalizationText Header { get; set; }

    public AssetReference RewardScreen { get; set; } = new(RewardScreenModel.PREFAB);
}
