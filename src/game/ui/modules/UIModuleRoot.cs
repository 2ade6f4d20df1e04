namespace Core.UI;

/// <summary>A named place that takes modules. They go by their order, unless its node has an <see cref="IComparer{UIModule}"/>.</summary>
internal sealed class UIModuleRoot(string id) : Component
{
    public string ID => id;

    /// <summary>The modules now placed here, in order.</summary>
    public List<UIModule> Injections { get; } = [];

    public UIModule? Find(string instanceID) => Injections.Find(module => module.InstanceID == instanceID);

    public void Place(UIModule module)
    {
        Injections.Remove(module);
        var comparer = Node.Get<IComparer<UIModule>>();
        if (comparer is null)
        {
            Injections.Insert(Injections.FindLastIndex(placed => placed.Order <= module.Order) + 1, module);
        }
        else
        {
            Injections.Add(module);
            Injections.Sort(comparer);
        }

        // All of them, because parked modules are children too and may lie anywhere in between.
        for (var i = 0; i < Injections.Count; i++)
            Injections[i].Node.SiblingIndex = comparer is null ? i : int.MaxValue;
    }
}
