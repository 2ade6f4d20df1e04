namespace Core.UI;

/// <summary>How a picture is laid on: as it is, drained of colour, or as light.</summary>
internal enum Finish
{
    Normal,
    Greyscale,
    Additive,
}

internal static class Finishes
{
    public static void ApplyTo(this Finish finish, Drawable drawable)
    {
        drawable.Greyscale = finish == Finish.Greyscale;
        drawable.Additive = finish == Finish.Additive;
    }
}
