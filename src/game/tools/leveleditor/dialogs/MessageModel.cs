namespace Game.LevelEditor;

/// <summary>A bare message, shown while the editor waits for the level service.</summary>
internal sealed class MessageModel(string message) : Core.UISolution.WindowModel
{
    public string Message = message;
}
