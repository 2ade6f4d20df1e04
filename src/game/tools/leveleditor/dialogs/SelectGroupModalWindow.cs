using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>Picks a group of the catalog or names a new one; the caller hears the name, or null when closed.</summary>
internal sealed class SelectGroupModalWindow : ModalWindow
{
    private readonly ILevelEditorGroupListProvider _groupProvider;
    private readonly GroupChoiceRows _rows;
    private string _returnedGroupName = "";
    private Action<string?>? _groupSelected;

    public SelectGroupModalWindow(Node root, ILevelEditorGroupListProvider groupProvider) : base(root)
    {
        _groupProvider = groupProvider;
        SetTitle("Select Group");
        _rows = new GroupChoiceRows(Body, group => _returnedGroupName = group);
        Footer.AddButton("Return", Return).AddToClassList(ButtonStyle.PRIMARY);
    }

    public void Show(Action<string?> groupSelected)
    {
        // The group on show counts as chosen, as it reads.
        _returnedGroupName = _groupProvider.Data.FirstOrDefault()?.ID ?? "";
        _groupSelected = groupSelected;
        _rows.NewGroupName.SetTextWithoutNotify("");
        _rows.Offer(_groupProvider.Data, null);
        Show();
    }

    protected override void BeforeShow() => _rows.ShowNewGroup(false);

    protected override void BeforeHide() => _groupSelected = null;

    protected override void CloseClicked()
    {
        _returnedGroupName = "";
        var callback = _groupSelected;
        callback?.Invoke(null);
        base.CloseClicked();
    }

    private void Return()
    {
        var callback = _groupSelected;
        callback?.Invoke(_returnedGroupName);
        Hide();
    }
}
