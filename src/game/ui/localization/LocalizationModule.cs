namespace Core.UI;

/// <summary>Keeps a label showing a text in the current language.</summary>
internal sealed class LocalizationModule : LocalizedComponent
{
    private object?[] _parameters = [];

    public event Action? Localized;

    public string Key { get; private set; } = "";

    /// <summary>The label on the same node, unless set.</summary>
    public Label Target
    {
        get => field ??= Node.Require<Label>();
        init;
    }

    public void UpdateKey(LocalizationText text) => UpdateKey(text.Key, text.Parameters);

    public void UpdateKey(string? key, params object?[]? parameters)
    {
        Key = key ?? "";
        UpdateParameters(parameters);
    }

    public void UpdateParameters(params object?[]? parameters)
    {
        _parameters = parameters ?? [];
        Localize();
    }

    /// <summary>Shows a literal text, which a change of language leaves alone.</summary>
    public void UpdateText(string text)
    {
        Key = "";
        Target.Text = text;
    }

    public override void Localize()
    {
        if (Key.Length == 0 || LocalizationManager is null)
            return;

        Target.Text = LocalizationManager.Localize(Key, _parameters);
        Localized?.Invoke();
    }
}
