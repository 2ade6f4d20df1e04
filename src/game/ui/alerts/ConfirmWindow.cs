namespace Core.UI;

/// <summary>An alert whose confirm button works only once the code it shows has been typed.</summary>
internal sealed partial class ConfirmWindow : AbstractAlertWindow<ConfirmWindowModel>
{
    /// <summary>No secret: typing it only proves that the player has read the question.</summary>
    public const string Code = "47";

    internal required TextField _input;

    public static bool Validate(string value) => string.Equals(value, Code, StringComparison.OrdinalIgnoreCase);

    public void OnInputChange(string value) =>
        SetMode(_parts.ConfirmButton, Validate(value.Trim()) ? ButtonMode.Positive : ButtonMode.Disabled);

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _input.SetTextWithoutNotify("");
        _input.Focus();
        OnInputChange("");
    }
}
