namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// A row of chips, one for each value offered, made again each time the panel is switched on. A click chooses its
/// value and lights only its own chip; the choice outlives the rebuilds, and nobody is told of it.
/// </summary>
internal abstract class ObjectPickerPanel<T> : Component where T : struct, Enum
{
    internal required Template _itemTemplate;
    internal required Node _content;

    [Inject] private protected LevelEditorSettings _levelEditorSettings = null!;

    /// <summary>Writing it redraws nothing.</summary>
    public T Selected { get; set; }

    /// <summary>The values offered, by default every one in declaration order.</summary>
    public virtual IEnumerable<T> AvailableChips => Enum.GetValues<T>();

    public abstract Sprite? GetSprite(T value);

    public void Reload()
    {
        _content.DestroyChildren();
        foreach (var value in AvailableChips)
        {
            var chip = _itemTemplate.Instantiate(_content);
            PickerChip.SetSprite(chip, GetSprite(value));
            PickerChip.SetState(chip, EqualityComparer<T>.Default.Equals(value, Selected));
            chip.Require<Button>().OnClick(() => Choose(chip, value));
        }
    }

    protected override void OnEnable() => Reload();

    private void Choose(Node clicked, T value)
    {
        Selected = value;
        foreach (var chip in _content.Children)
        {
            if (chip.Get<StateViewContainer>() is not null)
                PickerChip.SetState(chip, chip == clicked);
        }
    }
}
