namespace Game.Battlepass;

/// <summary>The templates of a pass's screens, the texts of its end reward, and the views it puts into other screens.</summary>
internal class BattlepassVisual
{
    internal InjectionSettings? _injections;

    public PrefabReference? Main { get; init; }

    public PrefabReference? Widget { get; init; }

    public string WidgetRoot { get; init; } = "";

    public PrefabReference? Info { get; init; }

    public PrefabReference? ChestInfo { get; init; }

    public string ResultState { get; init; } = "";

    public string? RewardScreenHeader { get; init; }

    public string? RewardScreenDescription { get; init; }

    public string? RewardScreenFooter { get; init; }

    public InjectionSettings Injections => _injections ??= new InjectionSettings();
}
