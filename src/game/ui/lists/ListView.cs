namespace Core.UI;

/// <summary>Shows one item for each model under its node. Spare items are switched off and kept for the next call.</summary>
internal class ListView : Component
{
    /// <summary>The template of an item, where no factory names another.</summary>
    internal AssetReference? _element;

    /// <summary>A template may start it off with items placed by hand.</summary>
    internal List<ListViewComponent> _instances = [];

    private int _orphans = -1;

    [Inject]
    public Container? Container { get; private set; }

    public IReadOnlyList<ListViewComponent> Instances => _instances;

    /// <summary>How many children the list had when it first placed an item. Items go after these.</summary>
    public int Orphans => _orphans < 0 ? _orphans = Node.Children.Count : _orphans;

    public List<ListViewComponent> ActiveInstances() => _instances.FindAll(item => item.IsAlive() && item.Node.ActiveSelf);

    public List<T> ActiveInstances<T>() where T : IListViewComponent => [.. ActiveInstances().OfType<T>()];

    public Task Spawn<TModel>(IReadOnlyList<TModel> models, CancellationToken token = default) =>
        Spawn<TModel, ListViewComponent>(models, token);

    public virtual Task Spawn<TModel, TView>(IReadOnlyList<TModel> models, CancellationToken token = default)
        where TView : class, IListViewComponent => Spawn<TModel, TView>(models, null, token);

    /// <param name="factory">Names each model's template. A model without a valid one gets no item.</param>
    public async Task Spawn<TModel, TView>(
        IReadOnlyList<TModel> models, Func<TModel, AssetReference?>? factory, CancellationToken token = default)
        where TView : class, IListViewComponent
    {
        var rows = models
            .Select(model => (Model: model, Template: factory is null ? _element : factory(model)))
            .Where(row => row.Template.IsReferenceValid())
            .Select(row => (row.Model, Key: row.Template!.LoadKey))
            .ToList();

        await CreateShortfall<TModel, TView>(rows.Select(row => row.Key), token);
        foreach (var item in _instances)
            item.Node.SetActive(false);

        using var scope = ListScope<Task>.Create(out var initializations);
        foreach (var (model, key) in rows)
        {
            if (Take(key, initializations.Count) is { } item)
                initializations.Add(item.Initialize(model, token));
        }

        await Task.WhenAll(initializations).WithCancellation(token);
    }

    public void Clear()
    {
        foreach (var item in _instances.Where(item => item.IsAlive()))
            Assets.ReleaseInstance(item.Node);
        _instances.Clear();
    }

    protected override void OnDestroy()
    {
        Clear();
        Container = null;
    }

    private async Task CreateShortfall<TModel, TView>(IEnumerable<string> keys, CancellationToken token)
    {
        _instances.RemoveAll(item => item.IsDestroyed);
        using var scope = ListScope<Task<ListViewComponent?>>.Create(out var spawns);
        foreach (var (key, required) in keys.CountBy(key => key))
        {
            for (var count = _instances.Count(item => item.AssetKey == key); count < required; count++)
                spawns.Add(Create<TModel, TView>(key, token));
        }

        var created = await Task.WhenAll(spawns).WithCancellation(token);
        _instances.AddRange(created.OfType<ListViewComponent>());
        _instances.RemoveAll(item => item.IsDestroyed);
    }

    private async Task<ListViewComponent?> Create<TModel, TView>(string key, CancellationToken token)
    {
        var instance = await Assets.InstantiateInactiveAsync(key, Node).ToTask(token);
        if (Container is null)
            throw new OperationCanceledException($"{nameof(Container)} is not set in ListView<{typeof(TModel).Name}, {typeof(TView).Name}>");

        Container.InjectTree(instance);
        var item = instance.Get<ListViewComponent>();
        item?.AssetKey = key;
        return item;
    }

    /// <summary>Switches on a spare item of the template and moves it to the position, right after the assigned ones.</summary>
    private ListViewComponent? Take(string key, int position)
    {
        var index = _instances.FindIndex(position, item => item.AssetKey == key);
        if (index < 0)
            return null;

        var item = _instances[index];
        (_instances[position], _instances[index]) = (item, _instances[position]);
        item.Node.SiblingIndex = position + Orphans;
        item.Node.SetActive(true);
        return item;
    }
}
