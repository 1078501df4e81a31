using Solvane.Features.Movie;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>
/// A pre-production pass: its header, its three tracks in display order and the pass's apply function (the focus
/// plan and the chosen feature ids; true when the pass was applied, and the screen then closes).
/// </summary>
public sealed class MovieCreationPreProductionScreenParams : ToastParams
{
    public MovieCreationPreProductionScreenParams(
        MovieGenre genre,
        MovieProductionStage stage1,
        MovieProductionStage stage2,
        MovieProductionStage stage3,
        Func<MovieStageFocusProcess, List<string>, bool> applyFunc,
        int stage)
        : base(new ToastHeaderParams(MovieCreationPreProductionScreenHelper.GetHeader(genre, stage)))
    {
        Stage1 = stage1;
        Stage2 = stage2;
        Stage3 = stage3;
        ApplyFunc = applyFunc;
    }

    public MovieProductionStage Stage1 { get; }

    public MovieProductionStage Stage2 { get; }

    public MovieProductionStage Stage3 { get; }

    public Func<MovieStageFocusProcess, List<string>, bool> ApplyFunc { get; }
}
