using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>
/// The question asked before a movie is abandoned at the scenario or cast step: the dialogue's apply button keeps
/// the movie (it only closes the question), its decline button runs the cancellation it is given.
/// </summary>
public sealed class CancellationWarningToastParams : ToastParams
{
    public CancellationWarningToastParams(ReactiveCommand<Unit> cancellation)
        : base(
            new ToastHeaderParams(T("cancellationWarning_header")),
            new ToastBodyParams(T("cancellationWarning_body")),
            new ToastApplyDialogueParams(null, cancellation, T("cancellationWarning_cancel"), T("cancellationWarning_apply")))
    {
    }

    private static LocalizedString T(string key) => new(MovieCreationConceptScreenHelper.TableReference, key);
}
