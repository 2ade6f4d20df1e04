namespace Core.UI;

/// <summary>The permanent overlay of a game state.</summary>
internal interface IHUD : IUIComponent;
