namespace Core.Tolmund;

/// <summary>The cloud save, as the settings screen and the player widget see it.</summary>
internal interface ITolmundManager
{
    /// <summary>Whether to draw attention to the cloud save: there is progress to lose, and its window was never opened.</summary>
    bool IsActivateNotificator { get; }

    bool IsSynchronizing { get; }

    /// <summary>Deletes the progress on the server and, if that succeeds, on the device. The caller then quits.</summary>
    Task<bool> Delete();
}
