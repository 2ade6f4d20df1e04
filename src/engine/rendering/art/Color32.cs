/*
 * Converts pixels implicitly between four bytes and a Color, dividing by 255 one way and unpacking
 * ARGB the other.
 */
namespace Gemlace.Engine;

/// <summary>One pixel: eight bits a channel, straight alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 pixel) => new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);

    public static implicit operator Color32(Color color)
    {
        var argb = color.ToArgb();
        // Each cast keeps only the low eight bits: 0x80FF4000 gives R 255, G 64, B 0, A 128.
        return new Color32((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
    }
}
