namespace Gemlace.Engine;

/// <summary>A text file, or a JSON file that names no class.</summary>
public sealed record TextAsset(string Name, string Text);

internal sealed class TextImporter() : AssetImporter<TextAsset>(".json", ".txt", ".csv", ".tsv")
{
    public override bool UnloadsWhenUnused => true;

    public override TextAsset Import(AssetFile file) => new(file.Name, file.Text);
}
