namespace Core.UISolution;

/// <summary>The style classes that colour the editor's buttons.</summary>
internal static class ButtonStyle
{
    public const string DEFAULT = "button-secondary";
    public const string PRIMARY = "button-primary";
    public const string SUCCESS = "button-success";
    public const string DANGER = "button-danger";
}
