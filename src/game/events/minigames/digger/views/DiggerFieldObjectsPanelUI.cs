namespace Game.MiniGames.Digger;

/// <summary>The objects of the field that are still to be found, each under its own cells.</summary>
internal sealed class DiggerFieldObjectsPanelUI : Component
{
    internal required Node _root;
    internal required Template _gemTemplate;
    internal required Template _bonusTemplate;

    private readonly Dictionary<string, DiggerFieldObjectUI> _objects = [];

    public void Initialize(DiggerModel model, float cellSize)
    {
        Clear();
        _root.Sized(cellSize * model.FieldSize.X, cellSize * model.FieldSize.Y);
        var balance = model.Config.Balance;
        foreach (var data in model.Record.FieldObjects.Values.Where(data => !data.IsUnlocked))
        {
            switch (data.ObjectType)
            {
                case DiggerFieldObjectType.Gem:
                    var gem = balance.GetGem(data.ObjectId);
                    Place(data, _gemTemplate, gem?.Sprite, data.Key, gem is not null && gem.Size != data.Size, cellSize);
                    break;
                case DiggerFieldObjectType.Bonus:
                    Place(data, _bonusTemplate, balance.GetBonus(data.ObjectId)?.Sprite, data.ObjectId ?? data.Key, false, cellSize);
                    break;
            }
        }
    }

    public DiggerFieldObjectUI? Get(string? key) => string.IsNullOrEmpty(key) ? null : _objects.GetValueOrDefault(key);

    public void Clear()
    {
        foreach (var view in _objects.Values)
        {
            view.Node.SetActive(false);
            view.Node.Destroy();
        }

        _objects.Clear();
    }

    private void Place(DiggerFieldObjectData data, Template template, Sprite? sprite, string name, bool rotated, float cellSize)
    {
        var view = template.Instantiate<DiggerFieldObjectUI>(_root);
        view.Node.Name = name;
        view.Node.AnchoredPosition = new Vector2(cellSize * data.Position.X, -cellSize * data.Position.Y);
        view.BaseInitialize(sprite, cellSize * data.Size.X, cellSize * data.Size.Y, rotated);
        _objects[data.Key] = view;
    }
}
