namespace Game.Tricks;

/// <summary>
/// Hides a picker banner's instruction while a lesson's own words say how to use the trick: the same instruction in
/// two places, one above the board and one by the tricks, was read twice. The banner's name and cross stay.
/// </summary>
internal sealed class QuietWhileALessonSpeaks : Component
{
    internal required Node _words;

    protected override void LateUpdate()
    {
        var lessonSpeaks = Scene.FindAll<Game.Tutorials.TutorialWords>().Any(words => words.Node.ActiveInHierarchy);
        if (_words.ActiveSelf == lessonSpeaks)
            _words.SetActive(!lessonSpeaks);
    }
}
