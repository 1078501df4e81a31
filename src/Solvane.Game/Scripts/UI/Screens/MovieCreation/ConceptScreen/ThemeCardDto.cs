using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>What a theme card shows: its title and, when there is one, its picture's path.</summary>
public sealed record ThemeCardDto(LocalizedString Title, string? Illustration);
