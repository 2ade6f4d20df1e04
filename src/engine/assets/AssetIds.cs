using System.Buffers.Binary;

namespace Gemlace.Engine;

/// <summary>Asset ids: 32 hexadecimal digits.</summary>
public static class AssetIds
{
    public static bool IsId(string? text) => text is { Length: 32 } && text.All(char.IsAsciiHexDigit);

    /// <summary>The id of an asset that declares none. Saves may hold it, so the function (128-bit FNV-1a) must never change.</summary>
    public static string Derive(string address)
    {
        var prime = new UInt128(0x0000000001000000, 0x000000000000013b);
        var hash = new UInt128(0x6c62272e07bb0142, 0x62b821756295c58d);
        foreach (var letter in address)
            hash = (hash ^ letter) * prime;

        Span<byte> bytes = stackalloc byte[16];
        BinaryPrimitives.WriteUInt128BigEndian(bytes, hash);
        return Convert.ToHexStringLower(bytes);
    }
}
