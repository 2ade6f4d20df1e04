namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// A pop-up of chips that asks for one value: it shows itself on opening, and the first chip clicked flips its light,
/// reports its value to the caller and closes the pop-up.
/// </summary>
internal abstract class SingleSelectionWindow<T> : Component where T : struct, Enum
{
    internal required Template _itemTemplate;
    internal required Node _content;

    [Inject] private protected LevelEditorSettings _levelEditorSettings = null!;

    /// <summary>The type the pop-up holds as chosen.</summary>
    protected abstract T Chosen { get; set; }

    /// <summary>The types it offers, as last opened.</summary>
    protected abstract IReadOnlyList<T> Offered { get; set; }

    protected abstract Sprite? GetSprite(T value);

    protected void Show(IEnumerable<T> available, T selected, Action<T>? onValueChanged)
    {
        Node.SetActive(true);
        (Offered, Chosen) = ([.. available], selected);
        _content.DestroyChildren();
        foreach (var value in Offered)
        {
            var chip = _itemTemplate.Instantiate(_content);
            PickerChip.SetSprite(chip, GetSprite(value));
            PickerChip.SetState(chip, EqualityComparer<T>.Default.Equals(value, selected));
            chip.Require<Button>().OnClick(() => Choose(chip, value, onValueChanged));
        }
    }

    private void Choose(Node chip, T value, Action<T>? onValueChanged)
    {
        var on = !PickerChip.IsOn(chip);
        PickerChip.SetState(chip, on);
        if (on)
            Chosen = value;

        // The type goes back whatever the chip's light now says, and the pop-up closes.
        onValueChanged?.Invoke(value);
        Node.SetActive(false);
    }
}
