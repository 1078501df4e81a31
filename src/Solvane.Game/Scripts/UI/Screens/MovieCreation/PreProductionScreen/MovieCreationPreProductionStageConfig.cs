using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>One track's panel of the pre-production screen: its name, the studio's level, the hint, the priority and the features.</summary>
public sealed class MovieCreationPreProductionStageConfig
{
    public required LocalizedText StageName { get; init; }

    public Image? StageIcon { get; init; }

    public required LocalizedText Level { get; init; }

    public MovieCreationPreProductionGenreHint? Hint { get; init; }

    public required SceneObject CardParent { get; init; }

    public required Slider PrioritySlider { get; init; }

    public UIScrollRectCentering? ScrollCentering { get; init; }

    /// <summary>Shown while the track has no feature to offer.</summary>
    public SceneObject? EmptyText { get; init; }
}
