namespace Core.UI;

/// <summary>The looks of a dialog's button. The member names are its state names.</summary>
internal enum ButtonMode
{
    Positive,
    Negative,
    Disabled,
}
