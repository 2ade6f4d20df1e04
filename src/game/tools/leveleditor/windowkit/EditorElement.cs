namespace Core.UISolution;

/// <summary>What an element of the editor's code-built interface is, for the style table to dress it.</summary>
internal enum ElementKind
{
    Container,
    Label,
    Button,
    Image,
}

/// <summary>
/// An element of the editor's interface: a node whose look follows its style classes through <see cref="EditorStyles"/>,
/// plus the few inline values that the editor sets by hand (display, row direction, font size). A node is shown while
/// its inline display is on and it has no "hide_state" class.
/// </summary>
internal sealed class EditorElement : Component
{
    public ElementKind Kind { get; private set; }

    /// <summary>The inline display: off hides the element whatever its classes say.</summary>
    public bool Displayed
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>The inline flex direction: true lays the children out in a row.</summary>
    public bool InlineRow
    {
        get;
        set
        {
            field = value;
            EditorStyles.Dress(Node);
        }
    }

    /// <summary>Makes a new element of the kind, dressed as its classes say (none yet).</summary>
    public static Node Create(ElementKind kind, string? name = null)
    {
        var node = new Node(string.IsNullOrEmpty(name) ? kind.ToString() : name);
        Attach(node, kind);
        return node;
    }

    /// <summary>Makes an existing node an element, so that classes added to it dress it.</summary>
    public static EditorElement Attach(Node node, ElementKind kind)
    {
        if (node.Get<EditorElement>() is { } existing)
            return existing;

        var element = node.Add(new EditorElement { Kind = kind });
        node.GetOrAdd<StyleClasses>().Changed += _ => EditorStyles.Dress(node);
        EditorStyles.Dress(node);
        return element;
    }

    /// <summary>Shows the element as its parent's last child, in front of its siblings.</summary>
    public static void Attach(Node element, Node parent)
    {
        if (element.Parent != parent)
            element.SetParent(parent);
        element.SiblingIndex = parent.Children.Count - 1;
        Of(element).Displayed = true;
    }

    /// <summary>Pops a window in from a little smaller, as the game's windows do.</summary>
    public static void PopIn(Node window)
    {
        const float From = 0.9f;
        const float Seconds = 0.18f;
        window.LocalScale = new Vector2(From);
        Tweens.Float(From, 1, Seconds, scale => window.LocalScale = new Vector2(scale)).SetEase(Ease.OutBack).SetLink(window);
    }

    /// <summary>Takes the element out of sight; it stays built, and stays with its parent so that it ends with it.</summary>
    public static void Detach(Node element) => Of(element).Displayed = false;

    public static EditorElement Of(Node node) => node.Get<EditorElement>() ?? Attach(node, ElementKind.Container);

    public void RefreshActive()
    {
        var active = Displayed && !Node.HasClass(VisualStyleExtension.HIDE_CLASS) && !Node.HasClass("unselected-content");
        if (Node.ActiveSelf != active)
            Node.SetActive(active);
    }
}
