using Game.Events;

namespace Game.DressUp;

/// <summary>One level of an event: how a play is paid, the board it plays and the item of its index that it wins.</summary>
internal sealed class DressUpEventLevelConfig : EventLevelConfig
{
    private int _itemType;
    private string _inAppId = "";
    private bool _playInAppCost;

    public override LevelGroup LevelGroup => LevelGroup.DressUp;

    /// <summary>Replaying costs nothing; a fresh list on every read.</summary>
    public override IReadOnlyList<ConsumablePack> ReplayCost => new List<ConsumablePack>();

    /// <summary>The index of the item that the level wins, which is the level's own.</summary>
    public int ItemIndex => Index;

    public int ItemType => _itemType;

    /// <summary>The product that buys one play of a paid event's level.</summary>
    public string InAppId => _inAppId;

    public bool PlayInAppCost => _playInAppCost;

    public void SetItemType(int itemType) => _itemType = itemType;

    public void SetInAppId(string inAppId) => _inAppId = inAppId;

    public void SetStartInApp(bool inApp) => _playInAppCost = inApp;
}
