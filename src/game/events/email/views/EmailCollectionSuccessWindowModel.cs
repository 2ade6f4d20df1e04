namespace Game.EmailCollection;

/// <summary>Says that the mail is on its way.</summary>
internal sealed class EmailCollectionSuccessWindowModel(string template) : WindowModel(template)
{
    public const string Address = "email/SuccessWindow";
}
