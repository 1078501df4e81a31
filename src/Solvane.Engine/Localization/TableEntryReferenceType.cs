/*
 * Tells how an entry is named; zero makes a default reference empty.
 */
namespace Solvane.Engine.Localization;

public enum TableEntryReferenceType
{
    Empty = 0,
    Name = 1,
    Id = 2,
}
