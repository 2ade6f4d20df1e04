/*
 * Places one view on the field for each gem or bonus record that is not yet unlocked, and hands
 * the views back by key. Initialize clears the previous views, stores the model and cell size,
 * sizes the root to the grid and picks a method by object type. PlaceObject and PlaceBonus read
 * that stored model and size, so Initialize must run before either is called. The views stay in
 * one dictionary until Clear destroys them.
 */
namespace Game.MiniGames.Digger;

/// <summary>The objects of the field that are still to be found, each under its own cells.</summary>
internal sealed class DiggerFieldObjectsPanelUI : Component
{
    internal required Node _root;
    internal required Template _gemTemplate;
    internal required Template _bonusTemplate;

    private readonly Dictionary<string, BaseDiggerFieldObjectUI> _fieldObjects = [];
    private DiggerModel? _model;
    private float _cellSize;

    public void Initialize(DiggerModel model, float cellSize)
    {
        Clear();
        (_model, _cellSize) = (model, cellSize);
        _root.Sized(cellSize * model.FieldSize.X, cellSize * model.FieldSize.Y);
        foreach (var data in model.Record.FieldObjects.Values.Where(data => !data.IsUnlocked))
        {
            switch (data.ObjectType)
            {
                case DiggerFieldObjectType.Gem:
                    PlaceObject(data);
                    break;
                case DiggerFieldObjectType.Bonus:
                    PlaceBonus(data);
                    break;
            }
        }
    }

    public BaseDiggerFieldObjectUI? GetObject(string? key) => string.IsNullOrEmpty(key) ? null : _fieldObjects.GetValueOrDefault(key);

    /// <summary>A gem, turned when the field lays it the other way round from its picture.</summary>
    public void PlaceObject(DiggerFieldObjectData data)
    {
        var gem = _model!.Config.Balance.GetGem(data.ObjectId);
        var view = _gemTemplate.Instantiate<DiggerFieldGemUI>(_root);
        Anchor(view, data, data.Key);
        // The last argument asks for a turn only when the gem is known and its configured size
        // differs from the size laid: a 1x2 gem stored as 2x1 is turned. An unknown gem gets a
        // null sprite and no turn.
        view.Initialize(gem?.Sprite, _cellSize * data.Size.X, _cellSize * data.Size.Y, gem is not null && gem.Size != data.Size);
        _fieldObjects[data.Key] = view;
    }

    public void PlaceBonus(DiggerFieldObjectData data)
    {
        var bonus = _model!.Config.Balance.GetBonus(data.ObjectId);
        var view = _bonusTemplate.Instantiate<DiggerFieldBonusUI>(_root);
        // The object id only names the node. The dictionary below still uses the data's key, which
        // is what GetObject expects.
        Anchor(view, data, data.ObjectId ?? data.Key);
        view.Initialize(bonus?.Sprite, _cellSize * data.Size.X, _cellSize * data.Size.Y);
        _fieldObjects[data.Key] = view;
    }

    public void Clear()
    {
        foreach (var view in _fieldObjects.Values)
        {
            view.Node.SetActive(false);
            view.Node.Destroy();
        }

        // Emptied with the nodes, so that GetObject cannot return a destroyed view.
        _fieldObjects.Clear();
    }

    private void Anchor(BaseDiggerFieldObjectUI view, DiggerFieldObjectData data, string name)
    {
        view.Node.Name = name;
        // Rows count downwards while the anchored y grows upwards, hence the minus: cell (2, 3) at
        // size 100 lands at (200, -300).
        view.Node.AnchoredPosition = new Vector2(_cellSize * data.Position.X, -_cellSize * data.Position.Y);
    }
}
