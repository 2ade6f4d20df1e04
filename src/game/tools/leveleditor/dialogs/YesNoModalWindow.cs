using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>
/// The editor's question: "YES" and "NO". A question asked while another shows replaces it, and the replaced one is
/// answered "NO", so that nobody waits on it for ever.
/// </summary>
internal sealed class YesNoModalWindow : ModalWindow<YesNoModel>
{
    private readonly Label _messageLabel;
    private readonly Label _warningLabel;

    public YesNoModalWindow(Node root) : base(root)
    {
        Body.AddToClassList("content-center", "flex-grow");
        _messageLabel = Body.AddLabel("").AddToClassList("text-center");
        _warningLabel = Body.AddLabel("").AddToClassList("text-center", "label-warning");
        // Every question the editor asks throws something away on "YES", so that button wears the colour of danger.
        Footer.AddButton("YES", YesClicked).AddToClassList(ButtonStyle.DANGER);
        Footer.AddButton("NO", NoClicked).AddToClassList(ButtonStyle.PRIMARY);
    }

    protected override void BeforeShow() => Fill();

    protected override void Replaced(YesNoModel previous)
    {
        previous.Answer(false);
        Fill();
    }

    // The cross answers "NO".
    protected override void CloseClicked() => NoClicked();

    /// <summary>Answers the question on show "NO", as its cross does; false when none is showing.</summary>
    public bool Decline()
    {
        if (!IsVisible)
            return false;

        NoClicked();
        return true;
    }

    private void Fill()
    {
        SetTitle(Model?.Title ?? "");
        _messageLabel.Text = Model?.Message ?? "";
        _warningLabel.Text = Model?.Warning ?? "";
        _warningLabel.Node.SetActive(!string.IsNullOrEmpty(Model?.Warning));
    }

    private void YesClicked() => Answer(true);

    private void NoClicked() => Answer(false);

    // Hidden before the answer is known, so that whoever waits for it may ask again at once.
    private void Answer(bool yes)
    {
        var model = Model;
        if (model is null || model.Result.IsCompleted)
        {
            Hide();
            return;
        }

        (yes ? model.YesHandler : model.NoHandler)?.Invoke();
        Hide();
        model.Result.TrySetResult(yes);
    }
}
