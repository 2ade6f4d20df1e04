namespace Core.UI;

/// <summary>Marks the model of a window that a tab opens. When it closes by itself, the tab bar goes home.</summary>
internal interface IMetaPageModel;
