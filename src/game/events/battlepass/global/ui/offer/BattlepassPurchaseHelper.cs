namespace Game.Battlepass.Global.UI;

/// <summary>A button elsewhere that opens the season pass's offer.</summary>
internal sealed class BattlepassPurchaseHelper : Component
{
    internal string _source = "bank";

    [Inject] private BattlepassGlobalManager BattlepassManager { get; set; } = null!;

    public void Display() => BattlepassManager.Model?.ShowOffer(_source);
}
