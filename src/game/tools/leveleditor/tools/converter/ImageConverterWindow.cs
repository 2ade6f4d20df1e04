/*
 * Drives the image converter from upload to finished board. Upload loads a picture, Convert
 * samples it into colour groups while its button shows the progress, Color Mapping opens the
 * window that assigns block types, and Apply turns the assigned groups into the layout. The
 * buttons for mapping and applying stay hidden until a conversion completes. The conversion's
 * token source is shared between ConvertAsync and OnCancelClicked, and either may dispose and
 * clear it.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.Converter;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Turns a picture into the edited board: pick it, lay its grid over the board, give each colour group a diamond
/// colour, and apply it as one step.
/// </summary>
internal sealed class ImageConverterWindow : WidgetWindow
{
    private const float MinBodyHeight = 800;
    private const float FontSize = 60;

    private static readonly System.Numerics.Vector3 MappingPosition = new(0, 300, 0);

    private readonly Node _root;
    private readonly IntegerField _width;
    private readonly IntegerField _height;
    private readonly Toggle _showOriginal;
    private readonly KitButton _convertButton;
    private readonly KitButton _cancelButton;
    private readonly KitButton _mappingButton;
    private readonly KitButton _applyButton;
    private ColorMappingWindow? _colorMappingWindow;
    private CancellationTokenSource? _conversion;
    /// <summary>
    /// Stays true after Cancel until Parse has noticed the token and returned, so a Convert click
    /// in between is ignored.
    /// </summary>
    private bool _converting;

    public ImageConverterWindow(Node root) : base(root)
    {
        _root = root;
        SetTitle("Image Converter");
        Body.AtLeast(height: MinBodyHeight);
        Footer.SetVisible(false);
        // A count of 0 is derived from the other: a 200 x 100 picture with width 20 and height 0
        // gets 100 / (200 / 20) = 10 rows. Parse throws when both are 0.
        _width = Body.Add("Width", 0, null);
        _width.Node.Name = "Width";
        _height = Body.Add("Height", 0, null);
        _height.Node.Name = "Height";
        _showOriginal = Body.Add("Show Original", true, OnShowOriginalChanged);
        Body.AddDefButton("Upload Image", OnUploadClicked);
        _convertButton = Body.AddDefButton("Convert", OnConvertClicked);
        _convertButton.Node.Name = "Convert";
        _cancelButton = Body.AddDefButton("Cancel", OnCancelClicked);
        // The field is read at the click, because Inject fills it only after this constructor has
        // run.
        _mappingButton = Body.AddDefButton("Color Mapping", () => _colorMappingWindow?.Show());
        _applyButton = Body.AddDefButton("Apply", OnApplyClicked);
        foreach (var button in new[] { _cancelButton, _mappingButton, _applyButton })
            button.Node.SetVisible(false);
        Body.SetTextSize(FontSize);
    }

    [Inject] public ImageConverter ImageConverter { get; set; } = null!;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject]
    public void Inject()
    {
        _colorMappingWindow = Instantiator.Instantiate<ColorMappingWindow>(_root);
        _colorMappingWindow.Manipulator.SetToPosition(MappingPosition);
    }

    public void OnUploadClicked()
    {
        // The groups still describe the previous picture until the next conversion, so they must
        // not be mapped or applied now.
        _mappingButton.Node.SetVisible(false);
        _applyButton.Node.SetVisible(false);
        _showOriginal.IsOn = true;
        ImageConverter.Load().Forget();
    }

    public void OnConvertClicked() => ConvertAsync().Forget();

    public void OnCancelClicked()
    {
        // Cancelling comes before disposal, since a disposed source can no longer be cancelled.
        _conversion?.Cancel();
        _conversion?.Dispose();
        _conversion = null;
        EditorStyles.SetButtonText(_convertButton, "Convert");
        _cancelButton.Node.SetVisible(false);
    }

    protected override void BeforeShow()
    {
        // Hiding the window hides only the view and keeps the loaded picture, so it is shown again
        // here and refitted to the camera's current size.
        ImageConverter.View.Show();
        ImageConverter.FitImage();
    }

    protected override void BeforeHide() => ImageConverter.View.Hide();

    private void OnShowOriginalChanged(bool showOriginal) => ImageConverter.View.Toggle(showOriginal);

    // One conversion at a time: a second one over the same groups would leave every cell in two of them.
    private async Task ConvertAsync()
    {
        if (_converting)
            return;

        _converting = true;
        try
        {
            _cancelButton.Node.SetVisible(true);
            _conversion = new CancellationTokenSource();
            // Copied to a local because OnCancelClicked clears the field during the await, and the
            // check afterwards still needs the token.
            var token = _conversion.Token;
            // Progress is cut to whole percents: column 3 of 8 gives 0.375 and shows "Grouping:
            // 37%".
            await ImageConverter.Parse(_width.Value, _height.Value, (progress, title) =>
                EditorStyles.SetButtonText(_convertButton, $"{title}: {(int)(progress * 100)}%"), token);
            if (token.IsCancellationRequested)
                return;

            _conversion?.Dispose();
            _conversion = null;
            EditorStyles.SetButtonText(_convertButton, "Convert");
            _showOriginal.IsOn = false;
            _cancelButton.Node.SetVisible(false);
            _mappingButton.Node.SetVisible(true);
            _applyButton.Node.SetVisible(true);
        }
        finally
        {
            // Also reached when Parse throws, as it does without a picture, so a later Convert
            // click can start again.
            _converting = false;
        }
    }

    private void OnApplyClicked()
    {
        _colorMappingWindow?.Hide();
        // With no group assigned this logs an error and keeps the pictures, so the mapping can be
        // opened again for another try.
        ImageConverter.Apply();
    }
}
