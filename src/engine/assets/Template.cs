namespace Gemlace.Engine;

/// <summary>A function that builds a tree of nodes. Instantiating is calling it.</summary>
/// <param name="name">Replaces the name of the root that the function builds.</param>
public class Template(Func<Node> build, string? name = null)
{
    public string Name => name ?? Prototype.Name;

    /// <summary>The address it is filed under, which each root it builds keeps; null for a template made in code.</summary>
    public string? Address { get; init; }

    /// <summary>A copy that never joins the scene, for reading what every instance starts with. Do not change it.</summary>
    public Node Prototype => field ??= Build();

    public static implicit operator Template(Func<Node> build) => new(build);

    /// <summary>A finished tree that is still detached: its components wake when it joins the scene.</summary>
    public Node Build()
    {
        var root = build();
        root.Name = name ?? root.Name;
        root.TemplateAddress = Address ?? root.TemplateAddress;
        root.FinishBuilding();
        return root;
    }

    /// <summary>Builds a copy under a parent; without one, as a root of the scene.</summary>
    public Node Instantiate(Node? parent = null, bool inWorldSpace = false) => Attach(Build(), parent, inWorldSpace);

    /// <summary>Builds a copy that joins the scene switched off, so none of its components wakes yet.</summary>
    public Node InstantiateInactive(Node? parent = null) => Attach(Build().Inactive(), parent, false);

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public Node Instantiate(Vector2 position, float rotation, Node? parent = null)
    {
        var root = Attach(Build(), parent, false);
        root.Position = position;
        root.Rotation = rotation;
        return root;
    }

    /// <summary>Builds a copy and returns the component on its root.</summary>
    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();

    /// <summary>The same template, known to have a <typeparamref name="T"/> on its root.</summary>
    public Template<T> As<T>() where T : Component => this as Template<T> ?? new Template<T>(this);

    public override string ToString() => name ?? nameof(Template);

    private static Node Attach(Node root, Node? parent, bool inWorldSpace)
    {
        if (parent is null)
            return Scene.Add(root);

        root.SetParent(parent, inWorldSpace);
        return root;
    }
}

/// <summary>A template of a view: what a field holds when its owner makes copies of a <typeparamref name="T"/>.</summary>
public sealed class Template<T> : Template where T : Component
{
    /// <param name="build">Returns the view, which must be on the root of its tree.</param>
    public Template(Func<T> build) : base(() => build().Node)
    {
    }

    public Template(Template source) : base(source.Build)
    {
    }

    /// <inheritdoc cref="Template.Prototype"/>
    public new T Prototype => base.Prototype.Require<T>();

    public static implicit operator Template<T>(Func<T> build) => new(build);

    /// <inheritdoc cref="Template.Instantiate(Node?, bool)"/>
    public new T Instantiate(Node? parent = null, bool inWorldSpace = false) => base.Instantiate(parent, inWorldSpace).Require<T>();
}
