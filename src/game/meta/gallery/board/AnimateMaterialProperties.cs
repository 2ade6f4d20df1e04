namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// Gives an image a material of its own and feeds two of its numbers from fields that the template's animation moves,
/// so that one image can shine without touching the shared material.
/// </summary>
internal sealed class AnimateMaterialProperties : Component
{
    internal const string ClonedMark = "_Cloned_";

    internal required Image _image;
    internal string _propertyName0 = "";
    internal float _animatedValue0;
    internal string _propertyName1 = "";
    internal float _animatedValue1;

    private Material? _uniqueMaterial;

    protected override void Awake()
    {
        if (_image.Material is not { } source)
        {
            Log.Warning($"[AnimateMaterialProperties] '{Node}' has no material to animate.");
            return;
        }

        _uniqueMaterial = new Material(source) { Name = source.Name + ClonedMark + Node.Name };
        _image.Material = _uniqueMaterial;
    }

    // After the animation phase, so that the picture of this frame shows the values of this frame.
    protected override void LateUpdate()
    {
        if (_image.Material is not { } material)
            return;

        Push(material, _propertyName0, _animatedValue0);
        Push(material, _propertyName1, _animatedValue1);
    }

    protected override void OnDestroy() => _uniqueMaterial?.Destroy();

    private static void Push(Material material, string name, float value)
    {
        if (!string.IsNullOrEmpty(name))
            material.SetFloat(name, value);
    }
}
