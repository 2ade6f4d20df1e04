namespace Game.Tutorials;

internal sealed class TutorialEvent(string type, TutorialScriptDescriptor descriptor) : Event(type)
{
    public const string COMPLETED = "TutorialEvent.COMPLETED";
    public const string ABORTED = "TutorialEvent.ABORTED";

    public TutorialScriptDescriptor Descriptor => descriptor;
}
