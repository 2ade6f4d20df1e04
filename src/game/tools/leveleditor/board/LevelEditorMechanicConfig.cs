using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>How the editor shows one mechanic type: a picture for its buttons and a view on the board.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelEditorMechanicConfig
{
    [JsonProperty("mechanicType")] private MechanicType _mechanicType;
    [JsonProperty("image")] private string _image = "";
    [JsonProperty("view")] private string _view = "";

    public MechanicType MechanicType => _mechanicType;

    public Sprite? Sprite => string.IsNullOrEmpty(_image) ? null : Art.Get(_image);

    /// <summary>The address of the template of its <see cref="EditorMechanicView"/>.</summary>
    public string View => _view;
}
