/*
 * Shows the current InfoMessageModel, filling in its texts before showing and again when the model
 * is replaced. "OK" and the cross share one path, which runs the model's handler and then hides
 * the window.
 */
using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>The editor's information dialog: a title, a message that scrolls, and "OK".</summary>
internal sealed class InfoModalWindow : ModalWindow<InfoMessageModel>
{
    private const float MostMessageHeight = 1000;

    private readonly Label _messageLabel;

    public InfoModalWindow(Node root) : base(root)
    {
        Body.AddToClassList("content-center", "flex-grow");
        var scroll = Kit.Scroll(0);
        scroll.Node.Named("message-scroll").Flexible(1, 0);
        scroll.Node.Add(new ScrollHeight { Scroll = scroll, MaxHeight = MostMessageHeight });
        Body.With(scroll.Node);
        _messageLabel = scroll.Content.AddLabel("").AddToClassList("text-center");
        Footer.AddButton("OK", OkClicked).AddToClassList(ButtonStyle.PRIMARY);
    }

    protected override void BeforeShow() => Fill();

    protected override void Replaced(InfoMessageModel previous) => Fill();

    // The cross does what "OK" does.
    protected override void CloseClicked() => OkClicked();

    private void Fill()
    {
        // With no model, both texts are empty.
        SetTitle(Model?.Title ?? "");
        _messageLabel.Text = Model?.Message ?? "";
    }

    private void OkClicked()
    {
        // The handler runs before the window is hidden; if it throws, Hide is not reached.
        Model?.OkHandler?.Invoke();
        Hide();
    }
}
