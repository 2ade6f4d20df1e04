namespace Game.Offline;

/// <summary>Stops play without a connection, for the players whom it is switched on for. Ask for it optionally.</summary>
internal interface IOfflineGameBlocker
{
    /// <summary>Shows its window if the device is offline. False when it is switched off, and the caller must tell the player.</summary>
    bool TryShowAlert(string source);
}
