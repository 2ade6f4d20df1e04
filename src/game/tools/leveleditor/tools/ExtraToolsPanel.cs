/*
 * Builds a panel of buttons, each showing a tool window that exists once and is reused for every
 * click. The constructor lays out the buttons, and Inject creates the windows afterwards through
 * the container, placing them all at one position. Copying the level needs no window: it
 * serializes the current model and reveals a label that stays until the panel is next shown.
 */
using System.Numerics;
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.Panels;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Opens the editor's bulk tool windows, and puts the edited level on the clipboard as JSON.</summary>
internal sealed class ExtraToolsPanel : WidgetWindow
{
    private static readonly Vector3 ToolWindowPosition = new(400, 300, 0);
    private static readonly Vector3 OwnPosition = new(0, 300, 0);

    private readonly Node _root;
    /// <summary>
    /// The window fields are null until Inject has run, so the button handlers use a null check and
    /// a click before then does nothing.
    /// </summary>
    private ImageConverterWindow? _imageConverterWindow;
    private DiamondsShufflerWindow? _diamondsShufflerWindow;
    private BigPictureSlicerWindow? _bigPictureSlicerWindow;
    private DiamondsSwapperWindow? _diamondsSwapperWindow;
    private SegmentsSlicerWindow? _segmentsSlicerWindow;
    private readonly Label _copied;

    public ExtraToolsPanel(Node root) : base(root)
    {
        _root = root;
        SetTitle("Extra Tools");
        // The lambda reads the field when clicked, not when built, so the button can be added
        // before its window exists.
        Body.AddDefButton("Image Converter", () => _imageConverterWindow?.Show());
        Body.AddDefButton("Diamonds Shuffler", () => _diamondsShufflerWindow?.Show());
        Body.AddDefButton("Diamonds Swapper", () => _diamondsSwapperWindow?.Show());
        Body.AddDefButton("Big Picture Slicer", () => _bigPictureSlicerWindow?.Show());
        Body.AddDefButton("Segments Slicer", () => _segmentsSlicerWindow?.Show());
        Body.AddDefButton("Copy Level", CopyLevel);
        _copied = Body.AddLabel("");
        _copied.Node.Named("copied-word");
        _copied.Node.SetActive(false);
    }

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    /// <summary>
    /// Create uses Instantiator, so that property has to be set before this method is called.
    /// </summary>
    [Inject]
    public void Inject()
    {
        _imageConverterWindow = Create<ImageConverterWindow>();
        _diamondsShufflerWindow = Create<DiamondsShufflerWindow>();
        _bigPictureSlicerWindow = Create<BigPictureSlicerWindow>();
        _diamondsSwapperWindow = Create<DiamondsSwapperWindow>();
        _segmentsSlicerWindow = Create<SegmentsSlicerWindow>();
    }

    protected override void BeforeShow()
    {
        // Hides the word left from an earlier copy, which may no longer match the level being
        // edited.
        _copied.Node.SetActive(false);
        Manipulator.SetToPosition(OwnPosition);
    }

    private T Create<T>() where T : WidgetWindow
    {
        var window = Instantiator.Instantiate<T>(_root);
        window.Manipulator.SetToPosition(ToolWindowPosition);
        return window;
    }

    // The clipboard changes out of sight, so the panel says that it did and what it holds.
    private void CopyLevel()
    {
        // Serialization comes first: if it throws, the label is not switched on and claims no copy
        // that didn't happen.
        Application.Clipboard = Json.Serialize(LevelEditor.Model);
        _copied.Text = "Copied! The level is on the clipboard as JSON.";
        _copied.Node.SetActive(true);
    }
}
