namespace Game.EmailCollection;

/// <summary>The prompts for an address that the service knows already, and for a registration that failed.</summary>
internal static class EmailCollectionPrompts
{
    public const string DuplicateAddress = "email/DuplicatePrompt";
    public const string ErrorAddress = "email/ErrorPrompt";

    [Template(DuplicateAddress)]
    private static Node BuildDuplicate() => Build("email/art/duplicate");

    [Template(ErrorAddress)]
    private static Node BuildError() => Build("email/art/error");

    private static Node Build(string drawing)
    {
        var parts = new AlertParts(drawing);
        return parts.Dialog.Add(new PromptWindow { _parts = parts });
    }
}
