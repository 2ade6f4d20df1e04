using Newtonsoft.Json;

namespace Core.Audio;

/// <summary>Names an <see cref="AudioAsset"/> file, or a bare sound recipe, which then plays with the default settings.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<AudioReference, AudioAsset>))]
internal sealed class AudioReference(string guid) : AssetReference<AudioAsset>(guid)
{
    protected override Type AlternativeType => typeof(AudioClip);

    /// <summary>A reference made in code, equal to those that data files give for the same address.</summary>
    public static AudioReference At(string address) => new(Assets.Locate<AudioAsset>(address)?.AssetId ?? Assets.IdOf(address));
}
