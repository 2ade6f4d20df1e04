/*
 * Keeps one chosen colour and a list of option buttons that folds away under it. SetChoices must
 * fill the list first; after that a click on the main button opens or closes it, and a click on an
 * option goes through Choose, which stores the value, moves the highlight and closes the list. No
 * event is raised, so an owner reads Value when it needs the answer.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A drop-down of colours shown by their diamonds: the chosen one beside its label, the others opening below.</summary>
internal sealed class BlockSpriteDropdown
{
    public const float FieldHeight = 60;
    public const float OptionSize = 80;
    public const float LabelWidth = 210;

    private const float Margin = 5;

    private readonly KitButton _selectedButton;
    private readonly Image _selectedImage;
    private readonly Node _options;
    private readonly Label _arrow;
    /// <summary>
    /// Pairs each option's button with its colour, so that Choose can move the highlight without
    /// rebuilding the list.
    /// </summary>
    private readonly List<(BlockType Type, KitButton Button)> _choices = [];
    /// <summary>
    /// Answers null until SetChoices supplies the real lookup, so Choose can run before then.
    /// </summary>
    private Func<BlockType, Sprite?> _getSprite = static _ => null;

    public BlockSpriteDropdown(string label)
    {
        Root = EditorElement.Create(ElementKind.Container, "block-dropdown").AddToClassList("vertical-layout");
        var row = Root.AddEmpty("row").AddToClassList("horizontal-layout", "align-center");
        row.AddLabel(label).Node.AtLeast(width: LabelWidth);
        _selectedButton = row.AddButton(ToggleOptions);
        _selectedButton.Node.Named("block-choice").WithClass(ButtonStyle.DEFAULT);
        // Comes to 290 wide (230 + 60) and 120 high (60 * 2).
        _selectedButton.Node.FixedSize(230 + FieldHeight, FieldHeight * 2);
        _selectedImage = _selectedButton.Content.AddImage(null);
        _selectedImage.PreserveAspect = true;
        _selectedImage.Node.Preferred(FieldHeight, FieldHeight);
        _arrow = _selectedButton.Content.AddLabel("▼");
        _options = Root.AddEmpty("block-options").AddToClassList("horizontal-layout");
        // The wrapping group is to place the options, so the row and column groups on the same
        // node are switched off first.
        _options.Require<HorizontalLayoutGroup>().Enabled = false;
        _options.Require<VerticalLayoutGroup>().Enabled = false;
        var wrap = _options.GetOrAdd<WrapLayoutGroup>();
        (wrap.Spacing, wrap.RowSpacing, wrap.Padding) = (Margin, Margin, new Padding(LabelWidth, Margin, 0, Margin));
        ShowOptions(false);
    }

    public Node Root { get; }

    /// <summary>The chosen colour; none before any choice, or when nothing is offered.</summary>
    public BlockType Value { get; private set; } = BlockType.None;

    /// <summary>
    /// Read from the node itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool OptionsShown => EditorElement.Of(_options).Displayed;

    /// <summary>
    /// Replaces the whole list and closes it. If the selected colour isn't offered, the first one
    /// is taken: choices A and B with C selected give A, and an empty list gives None.
    /// </summary>
    public void SetChoices(IEnumerable<BlockType> choices, Func<BlockType, Sprite?> getSprite, BlockType selected)
    {
        // Copied once, since the sequence is searched, counted and walked below.
        var list = choices.ToList();
        _getSprite = getSprite;
        _options.DestroyChildren();
        // These pairs point at the buttons just destroyed, so they must go together with them.
        _choices.Clear();
        Value = list.Contains(selected) ? selected : list.Count > 0 ? list[0] : BlockType.None;
        // With nothing offered this asks for the picture of None, so the lookup has to accept that
        // value.
        _selectedImage.Sprite = getSprite(Value);
        foreach (var choice in list)
        {
            var button = _options.AddButton(() => Choose(choice));
            button.Node.Named(choice.ToString()).WithClass("mechanic-button");
            button.Node.FixedSize(OptionSize, OptionSize);
            var image = button.Content.AddImage(getSprite(choice));
            image.PreserveAspect = true;
            image.Node.Preferred(OptionSize, OptionSize);
            if (choice == Value)
                button.Node.WithClass("mechanic-button__active");
            _choices.Add((choice, button));
        }

        ShowOptions(false);
    }

    /// <summary>
    /// The type isn't checked against the choices: one that isn't offered still becomes Value, but
    /// no option lights up.
    /// </summary>
    public void Choose(BlockType type)
    {
        Value = type;
        _selectedImage.Sprite = _getSprite(type);
        foreach (var (choice, button) in _choices)
        {
            button.Node.RemoveClass("mechanic-button__active");
            if (choice == type)
                button.Node.WithClass("mechanic-button__active");
        }

        ShowOptions(false);
    }

    public void ToggleOptions() => ShowOptions(!OptionsShown);

    private void ShowOptions(bool shown)
    {
        _options.SetVisible(shown);
        _arrow.Text = shown ? "▲" : "▼";
    }
}
