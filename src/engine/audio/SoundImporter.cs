/*
 * Turns each `.sound.json` asset into a clip from its name and text.
 */
namespace Gemlace.Engine;

internal sealed class SoundImporter() : AssetImporter<AudioClip>(".sound.json")
{
    public override AudioClip Import(AssetFile file) => new(file.Name, file.Text);
}
