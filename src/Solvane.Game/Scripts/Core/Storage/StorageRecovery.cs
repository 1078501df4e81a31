namespace Solvane.Core.Storage;

/// <summary>
/// What a store did at start-up with a file it could not read, for the player to be told: whether the previous good
/// copy (the backup generation) was restored, and what became of the damaged file.
/// </summary>
/// <param name="Storage">The store's file name.</param>
/// <param name="Restored">True when the backup was read and is now the store's content; false when the store starts empty.</param>
/// <param name="HadBackup">Whether a backup was there at all (when it was and the store starts empty, it could not be read either).</param>
/// <param name="KeptAs">The name the damaged file was kept under, or null while it still stands in place (it is moved aside before the store next writes).</param>
public sealed record StorageRecovery(string Storage, bool Restored, bool HadBackup, string? KeptAs);
