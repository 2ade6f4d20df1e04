using System.Numerics;
using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>Opens the editor's context menus at points of the world.</summary>
internal interface IContextMenuController
{
    ContextMenuWindow ContextMenuWindow { get; }

    Vector2 GetContextMenuPosition(Vector3 worldPosition);
}
