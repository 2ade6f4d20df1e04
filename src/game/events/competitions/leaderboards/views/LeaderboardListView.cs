/*
 * Spawns a leaderboard's rows and picks a template for each model. Spawn finds a model's index and
 * passes both to GetAssetReference, which a subclass can override. A LeaderboardMock is a
 * LeaderboardUser with IsPlayer set, so it takes the player's template.
 */
namespace Game.Leaderboards;

/// <summary>A leaderboard's rows, each from the template that suits it: the player's, another user's, or a marker's.</summary>
internal class LeaderboardListView : ListView
{
    internal AssetReference? _commonReference;
    internal AssetReference? _playerReference;
    internal bool _useCustomElements;
    internal int _elementsCount = 3;

    public new Task Spawn<TModel>(IReadOnlyList<TModel> models, CancellationToken token = default) where TModel : LeaderboardItem =>
        Spawn<TModel, ListViewComponent>(models, model => GetAssetReference(IndexOf(models, model), model), token);

    public virtual AssetReference? GetAssetReference(int index, LeaderboardItem? model)
    {
        var isPlayer = model is LeaderboardUser { IsPlayer: true };
        // With custom elements the index decides first: at a count of 3, rows 0 to 2 take
        // _element, even the player's, and row 3 on takes the player's or the common one.
        if (_useCustomElements)
            return index >= 0 && index < _elementsCount ? _element : isPlayer ? _playerReference : _commonReference;
        return model is LeaderboardUser ? isPlayer ? _playerReference : _commonReference : _element;
    }

    private static int IndexOf<TModel>(IReadOnlyList<TModel> models, TModel model)
    {
        // Compares by reference, so two users with equal data keep their own indices.
        for (var i = 0; i < models.Count; i++)
        {
            if (ReferenceEquals(models[i], model))
                return i;
        }

        return -1;
    }
}
