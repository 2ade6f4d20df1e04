namespace Gemlace.Engine;

/// <summary>What an asset is asked for by: an address, an id, a label or a reference. "key[part]" names a part of an asset.</summary>
public readonly record struct AssetKey(string? Text)
{
    public bool IsEmpty => string.IsNullOrWhiteSpace(Text);

    /// <summary>The key without its part.</summary>
    public string Main => Bracket < 0 ? Text ?? "" : Text![..Bracket];

    public string? Part => Bracket < 0 ? null : Text![(Bracket + 1)..^1];

    private int Bracket => Text is [.., ']'] ? Text.IndexOf('[') : -1;

    public static implicit operator AssetKey(string? text) => new(text);

    public static implicit operator AssetKey(AssetReference? reference) => new(reference?.LoadKey);

    public override string ToString() => Text ?? "";
}
