using Solvane.Engine.Ui;
using Solvane.Features.Movie.Distribution;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>One after-release channel offered for the movie: its start fee and its picture.</summary>
public sealed record MovieDistributionTypeDto(MovieDistributionType Type, int Cost, Sprite? Illustration);
