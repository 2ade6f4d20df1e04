namespace Core.UISolution;

/// <summary>The base of the models of the editor's tool windows.</summary>
internal abstract class WidgetModel;
