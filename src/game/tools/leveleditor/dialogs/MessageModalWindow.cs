using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>A bare centred message, without title or buttons; its owner hides it when the work it tells of ends.</summary>
internal sealed class MessageModalWindow : ModalWindow<MessageModel>
{
    private readonly Label _messageLabel;

    public MessageModalWindow(Node root) : base(root)
    {
        Header.SetVisibleByClass(false);
        Body.AddToClassList("content-center", "flex-grow");
        _messageLabel = Body.AddLabel("").AddToClassList("text-center");
        Footer.SetVisibleByClass(false);
    }

    public void Refresh() => _messageLabel.Text = Model?.Message ?? "";

    protected override void BeforeShow() => Refresh();

    protected override void Replaced(MessageModel previous) => Refresh();
}
