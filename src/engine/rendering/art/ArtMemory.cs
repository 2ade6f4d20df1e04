namespace Gemlace.Engine;

/// <summary>Where the pixels of the art lie now, for those who measure the game's memory.</summary>
public static class ArtMemory
{
    /// <summary>The run's atlas of rasterised vector art, in main memory.</summary>
    public static long AtlasBytes => Atlas.ByteCount;

    /// <summary>The most that the run's atlas has held at once.</summary>
    public static long AtlasHighestBytes => Atlas.HighestByteCount;

    /// <summary>The atlas's sheets: their bytes, how many pictures ago one last drew from each, and whether new art goes on it.</summary>
    public static IEnumerable<(long Bytes, long PicturesAgo, bool IsFilling)> AtlasSheets => Atlas.Sheets;

    /// <summary>All pixels in main memory that drawing reads: the atlas and the textures.</summary>
    public static long MainMemoryBytes => PixelSheet.MainMemoryBytes;

    /// <summary>Of the main memory's pixels: packed pictures, pixels unpacked from them, and pieces painted for a page in the driver.</summary>
    public static (long Packed, long Unpacked, long Bands) MainMemoryParts => PixelSheet.MainMemoryParts;

    /// <summary>The pictures in the graphics driver by their measures ("2048x2048, changing"), with how many there are of each.</summary>
    public static IEnumerable<(string Kind, int Count)> DriverKinds => PixelSheet.DriverKinds;

    /// <summary>The packed pictures unpacked in main memory by their measures, with how many there are of each.</summary>
    public static IEnumerable<(string Kind, int Count)> UnpackedKinds => PixelSheet.UnpackedKinds;

    /// <summary>Texture pixels that only a graphics driver holds.</summary>
    public static long DriverOnlyBytes => PixelSheet.DriverBytes;

    /// <summary>Pixels that still change, such as the atlas page being filled, in textures of the game's own in the driver.</summary>
    public static long ChangingInDriverBytes => PixelSheet.OwnTextureBytes;
}
