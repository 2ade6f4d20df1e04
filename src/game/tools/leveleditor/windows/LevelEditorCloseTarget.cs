namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Closes the object it sits on when Escape is pressed.</summary>
internal sealed class LevelEditorCloseTarget : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            Node.SetActive(false);
    }
}
