using Newtonsoft.Json;

namespace Game.Tutorials;

/// <summary>The identity of a tutorial: the id of its asset, which is all that a save holds of it.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<TutorialScriptReference, TutorialScriptDescriptor>))]
internal sealed class TutorialScriptReference(string guid) : AssetReference<TutorialScriptDescriptor>(guid);
