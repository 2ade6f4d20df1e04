namespace Core.UI;

/// <summary>Marks a view of which the UI manager hands out the one registered instance instead of making another.</summary>
internal interface ISingleInstance;
