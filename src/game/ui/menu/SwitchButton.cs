namespace Core.UI;

/// <summary>A tab with no page of its own, which refuses while a tutorial holds the lock.</summary>
internal class SwitchButton : AbstractSwitchButton
{
    [Inject]
    protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    public override bool Show(out Task task)
    {
        task = Task.CompletedTask;
        return !TutorialLocker.Check();
    }

    public override bool Hide(out Task task)
    {
        task = Task.CompletedTask;
        return true;
    }
}
