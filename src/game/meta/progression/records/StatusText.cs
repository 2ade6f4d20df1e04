namespace Game.Gallery;

/// <summary>Reads the statuses of pages and levels from the names under which they are saved.</summary>
internal static class StatusText
{
    public const string NoValue = nameof(GalleryLevelStatus.NoValue);

    /// <summary>A text that names no member reads as locked.</summary>
    public static T Read<T>(string? status) where T : struct, Enum => TryRead<T>(status) ?? default;

    /// <summary>Without a readable visual status there is nothing left to show, so it reads as the status.</summary>
    public static T ReadVisual<T>(string? visualStatus, string? status) where T : struct, Enum =>
        (visualStatus == NoValue ? null : TryRead<T>(visualStatus)) ?? Read<T>(status);

    private static T? TryRead<T>(string? text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var status) && Enum.IsDefined(status) ? status : null;
}
