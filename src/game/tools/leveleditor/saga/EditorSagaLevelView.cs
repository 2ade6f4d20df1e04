/*
 * Builds one reusable row of the saga list and turns its clicks into events. The constructor
 * creates the controls once; Bind then fills them from a row's data and may be called again with
 * other data as the list rebinds. The handlers report the data bound last and stay silent before
 * the first Bind. The row never touches the saga order itself: its owner subscribes to the events
 * and applies the change.
 */
using Core.UISolution;
using Game.SagaLevels;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>A row of the saga order: its number, the level, its difficulty and arrows to move it.</summary>
internal sealed class EditorSagaLevelView
{
    public const float BTN_SIZE = 60;
    public const float ITEM_HEIGHT = 70;
    public const float LABEL_WIDTH = 200;

    private readonly Node _root;
    private readonly KitButton _moveUpBtn;
    private readonly KitButton _moveDownBtn;
    private readonly Dropdown _difficultyDropdown;
    private readonly Label _orderLabel;
    private readonly Label _levelName;
    private EditorSagaLevelData? _data;

    public EditorSagaLevelView()
    {
        _root = EditorElement.Create(ElementKind.Container, "level-entry").AddToClassList("horizontal-layout", "align-center", "level-entry");
        _root.Preferred(height: ITEM_HEIGHT);
        _orderLabel = _root.AddLabel("");
        _orderLabel.Node.Preferred(width: LABEL_WIDTH);
        _levelName = _root.AddLabel("");
        _levelName.Node.AddToClassList("vertical-layout", "flex-grow");
        _difficultyDropdown = _root.AddDropdown(OnDifficulty);
        _difficultyDropdown.SetOptions(Enum.GetNames<Difficulty>());
        _moveUpBtn = AddArrow(Core.UISolution.Icons.ARROW_UP, MoveUpClicked);
        _moveDownBtn = AddArrow(Core.UISolution.Icons.ARROW_DOWN, MoveDownClicked);
        // The list hands back only the element when binding, so the view travels on it as a
        // component.
        _root.Add(new UserData { View = this });
    }

    public event Action<EditorSagaLevelData>? OnMoveUp;

    public event Action<EditorSagaLevelData>? OnMoveDown;

    public event Action<EditorSagaLevelData>? OnDifficultyChanged;

    public Node Root => _root;

    public void Bind(EditorSagaLevelData data)
    {
        _data = data;
        _moveUpBtn.Interactable = data.CanMoveUp;
        _moveDownBtn.Interactable = data.CanMoveDown;
        // Index counts from 0, so the first row reads "#1".
        _orderLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "#{0}", data.Index + 1);
        _levelName.Text = data.Entry.Level;
        // Set without notification; otherwise binding would run OnDifficulty and report an edit
        // nobody made. The cast, like the one in OnDifficulty, needs the Difficulty values to run
        // 0, 1, 2 and on without gaps, in step with the options.
        _difficultyDropdown.SetValueWithoutNotify((int)data.Entry.Difficulty);
    }

    public void MoveUpClicked()
    {
        if (_data is not null)
            OnMoveUp?.Invoke(_data);
    }

    public void MoveDownClicked()
    {
        if (_data is not null)
            OnMoveDown?.Invoke(_data);
    }

    private KitButton AddArrow(string icon, System.Action onClick)
    {
        var button = _root.AddDefButton(onClick);
        button.SetIcon(icon);
        button.Node.FixedSize(BTN_SIZE * 2, BTN_SIZE * 2);
        return button;
    }

    private void OnDifficulty(int index, string _)
    {
        if (_data is null)
            return;
        // Replaces the entry in the row's data only; subscribers must carry the new difficulty
        // over to the configuration.
        _data.Entry = _data.Entry with { Difficulty = (Difficulty)index };
        OnDifficultyChanged?.Invoke(_data);
    }

    /// <summary>Lets the list's binder find the row's view on its element.</summary>
    internal sealed class UserData : Component
    {
        public required EditorSagaLevelView View { get; init; }
    }
}
