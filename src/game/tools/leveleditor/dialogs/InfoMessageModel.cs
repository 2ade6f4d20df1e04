/*
 * Carries the texts that InfoModalWindow shows and the optional handler it runs on "OK", all fixed
 * at construction.
 */
using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>A titled message with one "OK".</summary>
internal sealed class InfoMessageModel(string title, string message, Action? okHandler) : Core.UISolution.WindowModel
{
    public string Title { get; } = title;

    public string Message { get; } = message;

    public Action? OkHandler { get; } = okHandler;
}
