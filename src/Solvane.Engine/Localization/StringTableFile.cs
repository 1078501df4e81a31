namespace Solvane.Engine.Localization;

/// <summary>A table as read from its file, with the language columns in the order the file gives them.</summary>
public sealed record StringTableFile(StringTable Table, IReadOnlyList<string> LocaleCodes);
