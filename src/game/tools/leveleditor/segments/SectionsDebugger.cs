/*
 * Places a rich-text label on each cell of the given sections, at the cell's world position on the
 * editor board. The label shows the section's place in the list, counted from 0.
 */
using System.Numerics;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A developer aid: numbers each cell of the shuffler's sections with its section, in front of the board.</summary>
internal sealed class SectionsDebugger : Component
{
    private const float FontSize = 7;

    public void Initialize(LevelEditorManager levelEditor, IReadOnlyList<Section> sections)
    {
        for (var i = 0; i < sections.Count; i++)
        {
            foreach (var cell in sections[i].Positions)
            {
                var text = new Node(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DebugText [{0}]", i));
                text.Add(new Label { Text = $"<b>{i}</b>", FontSize = FontSize, Alignment = Anchor.MiddleCenter, IsRichText = true });
                var world = levelEditor.BoardView.GetWorldPosition(cell);
                text.Position = new Vector2(world.X, world.Y);
                // The label was placed in world space, so that pose is kept; parenting would
                // otherwise shift it by this node's own position.
                text.SetParent(Node, keepWorldPose: true);
            }
        }

        Node.Position = Vector2.Zero;
    }
}
