/*
 * Offers the same screen-clearing actions as cheat panel buttons and as keys F2 to F5, which Tick
 * polls. The background and the UI are handled apart: the background by switching nodes off and
 * recording them in _disabledObjects, the UI by opacity alone. SetNormalBackground undoes
 * SetBlackBackground from that list and from the camera colour saved at construction. The returned
 * CheatAction matters only to the panel; Tick ignores it.
 */
namespace Game.Marketing;

/// <summary>Clears the screen for marketing footage of the board: no UI, a black or recoloured background, and back.</summary>
internal sealed class MarketingManager : ICheatProvider, ITickable
{
    private readonly IUIManager _uiManager;
    private readonly Camera _camera;
    private readonly Color _originalBackgroundColor;
    /// <summary>
    /// Holds just the nodes this class switched off, so that restoring does not wake nodes that
    /// were inactive for other reasons.
    /// </summary>
    private readonly List<Node> _disabledObjects = [];
    private string? _backgroundHex;

    public MarketingManager(IUIManager uiManager, [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] Camera camera)
    {
        _uiManager = uiManager;
        _camera = camera;
        // Read before any method here can blacken the camera; taken later, it could save black as
        // the normal colour.
        _originalBackgroundColor = camera.Background;
    }

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats =>
    [
        new("Marketing",
        [
            new CheatItem.Button("Hide UI and Black Back", OnAll),
            new CheatItem.Button("Hide UI", HideUI),
            new CheatItem.Button("Show UI", ShowUI),
            new CheatItem.Button("Black Back", SetBlackBackground),
            new CheatItem.Button("Normal Back", SetNormalBackground),
            new CheatItem.Input(_backgroundHex ?? "", ChangeBackgroundColor),
        ]),
    ];

    // F1 opens the developer console, so clearing everything at once has the next free key.
    public void Tick()
    {
        if (Input.GetKeyDown(Key.F5))
            OnAll();
        // F2 undoes F5: it brings back both the UI and the background.
        if (Input.GetKeyDown(Key.F2))
        {
            ShowUI();
            SetNormalBackground();
        }

        if (Input.GetKeyDown(Key.F3))
            SetBlackBackground();
        if (Input.GetKeyDown(Key.F4))
            HideUI();
    }

    public CheatAction SetBlackBackground()
    {
        _camera.Background = Color.Black;

        // What hangs behind the board: the camera's own images and the renderers of the background layer.
        var backs = _camera.Node.GetAllInChildren<Image>().Select(image => image.Node)
            .Concat(Scene.FindAll<Renderer>().Where(renderer => renderer.SortingLayer == UISortingLayer.Background).Select(renderer => renderer.Node));
        // A second press finds these nodes inactive and adds nothing. Distinct covers a node that
        // has both an image and a renderer. ToList fixes the choice before the first node goes
        // off, since switching off a parent would make its children fail the ActiveInHierarchy
        // test midway.
        foreach (var node in backs.Where(node => node.ActiveInHierarchy).Distinct().ToList())
        {
            node.SetActive(false);
            _disabledObjects.Add(node);
        }

        return CheatAction.Hide;
    }

    public CheatAction SetNormalBackground()
    {
        foreach (var node in _disabledObjects)
            node.SetActive(true);
        _disabledObjects.Clear();
        _camera.Background = _originalBackgroundColor;
        return CheatAction.Hide;
    }

    /// <summary>
    /// Changes opacity only, so the nodes stay active. On the overlay layer just the child named
    /// "Root" fades, and a missing canvas or child is passed over.
    /// </summary>
    public CheatAction ToggleUI(bool show)
    {
        var alpha = show ? 1 : 0;
        SetOpacity(_uiManager.GetCanvasTransform(UILayer.UI), alpha);
        SetOpacity(_uiManager.GetCanvasTransform(UILayer.Overlay)?.Find("Root"), alpha);
        return CheatAction.Hide;
    }

    public CheatAction HideUI() => ToggleUI(false);

    public CheatAction ShowUI() => ToggleUI(true);

    public CheatAction OnAll()
    {
        SetBlackBackground();
        return ToggleUI(false);
    }

    public (CheatAction Action, string Text) ChangeBackgroundColor(string hexColor)
    {
        // Kept even if it does not parse, so the input shows what was typed when the list is built
        // again.
        _backgroundHex = hexColor;
        // The leading # is optional: "ff0000" is parsed as "#ff0000".
        var text = hexColor.StartsWith('#') ? hexColor : "#" + hexColor;
        if (!Color.TryParse(text, out var color))
            return (CheatAction.None, text);

        Scene.Find<BackgroundColorChanger>()?.SetColor(color);
        return (CheatAction.Hide, text);
    }

    private static void SetOpacity(Node? node, float alpha)
    {
        if (node is not null)
            node.GetOrAdd<CanvasGroup>().Alpha = alpha;
    }
}
