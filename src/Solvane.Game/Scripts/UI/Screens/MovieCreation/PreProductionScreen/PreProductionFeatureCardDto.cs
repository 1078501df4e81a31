using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>What a feature card shows: the feature's name and its price at the movie's scale.</summary>
public sealed record PreProductionFeatureCardDto(LocalizedString Name, int Cost);
