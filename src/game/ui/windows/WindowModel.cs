namespace Core.UI;

/// <summary>The model of a modal window. Hand it to the <see cref="WindowManager"/> and await its points.</summary>
internal class WindowModel(string prefab) : UIModel(prefab);
