namespace Core.Localization;

/// <summary>A text key with its format arguments. An argument may itself be such a text.</summary>
internal readonly struct LocalizationText(string? key, params object?[] parameters)
{
    public LocalizationText(string? key, IEnumerable<object?> parameters) : this(key, parameters.ToArray())
    {
    }

    public string Key => key ?? "";

    public object?[] Parameters => parameters ?? [];

    public bool IsValid => !string.IsNullOrEmpty(key);

    public static implicit operator LocalizationText(string? key) => new(key);
}
