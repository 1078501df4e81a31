using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>What a genre card shows: its title and, when there is one, its picture's path.</summary>
public sealed record GenreCardDto(LocalizedString Title, string? Illustration);
