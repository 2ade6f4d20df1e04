namespace Game.ExportedContent;

/// <summary>Keeps live events from starting, ending or showing anything while a level is played.</summary>
internal interface ICoreContentLock
{
    /// <summary>Sets the core lock of every loadable model that does not ignore it, until the result is disposed.</summary>
    IDisposable Hold();
}
