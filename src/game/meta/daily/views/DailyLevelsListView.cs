namespace Game.DailyPicture;

/// <summary>A list with a template of its own for the premium level.</summary>
internal sealed class DailyLevelsListView : ListView
{
    internal required PrefabReference _premiumReference;

    public Task SpawnLevels(IReadOnlyList<DailyLevelViewModel> models, CancellationToken token) =>
        Spawn<DailyLevelViewModel, DailyLevelView>(models, model => model.Config.Premium ? _premiumReference : _element, token);
}
