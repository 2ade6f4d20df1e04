namespace Game.Tutorials;

/// <summary>A place in the interface that can show one hint.</summary>
internal interface IHintPresenter
{
    bool IsShowing { get; }

    string RootID { get; }

    /// <summary>False for a kind of hint that this presenter does not show.</summary>
    Task<bool> Show(IHintModel model);

    void Hide();

    void OnDispose();
}
