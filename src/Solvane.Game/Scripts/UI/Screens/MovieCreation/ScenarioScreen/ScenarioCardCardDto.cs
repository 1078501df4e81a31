using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>What a scenario card shows: its title, the two hints and, when there is one, its picture's path.</summary>
public sealed record ScenarioCardCardDto(
    LocalizedString Title,
    bool GenreHintVisible,
    int GenreHintRating,
    bool PlaceHintVisible,
    int PlaceHintRating,
    string? Illustration);
