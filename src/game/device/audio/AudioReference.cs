using Newtonsoft.Json;

namespace Core.Audio;

[JsonConverter(typeof(JsonConverterAssetReference<AudioReference, AudioAsset>))]
internal sealed class AudioReference(string guid) : AssetReference<AudioAsset>(guid)
{
    /// <summary>A reference made in code, equal to those that data files give for the same address.</summary>
    public static AudioReference At(string address) => new(Assets.IdOf(address));
}
