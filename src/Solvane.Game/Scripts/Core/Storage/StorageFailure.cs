namespace Solvane.Core.Storage;

/// <summary>One failed load or save: the store's file name or the participant's class name, and the error.</summary>
public sealed record StorageFailure(string Storage, Exception Error);
