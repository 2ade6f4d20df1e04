namespace Game.DressUp;

/// <summary>The levels of one item type; a premium level takes an entry of its own look.</summary>
internal sealed class DressUpEventLevelListView : ListView
{
    internal AssetReference? _premiumElement;

    public Task Spawn(IReadOnlyList<DressUpEventEntryViewModel> models, CancellationToken token) =>
        Spawn<DressUpEventEntryViewModel, DressUpEventEntryView>(models, model => model.LevelConfig.Premium && _premiumElement is not null ? _premiumElement : _element, token);
}
