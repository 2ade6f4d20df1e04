namespace Game.EmailCollection;

/// <summary>The window that asks for the address. Each opening starts with the box unticked.</summary>
internal sealed class EmailCollectionMainWindowModel(EmailCollectionManager manager, string template) : WindowModel(template)
{
    public const string Address = "email/MainWindow";

    /// <summary>The short notices over the window, as wide as its content at most.</summary>
    public const string NoticeAddress = "email/MainWindowNotice";

    public EmailCollectionManager Manager => manager;

    public bool IsConsent { get; set; }
}
