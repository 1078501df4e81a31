/*
 * Turns a toast's page numbers into a visibility flag and a localized text, which
 * ToastPaginationView applies separately.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Pagination;

/// <summary>The page counter, shown only with its part.</summary>
public sealed class ToastPaginationViewModel : ToastPartViewModel
{
    public const string Table = "shared";
    public const string PaginationKey = "toast_pagination";

    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<LocalizedString?> _pagination = new(null);

    public ToastPaginationViewModel(ScreenViewModelBase viewModel)
        : base(viewModel)
    {
        Cd.Add(_isVisible);
        Cd.Add(_pagination);
    }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<LocalizedString?> Pagination => _pagination;

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastPaginationParams>();
        // Set on every update, so a reused screen hides the counter when new parameters lack the
        // part.
        _isVisible.Value = part is not null;
        // The numbers go in unchanged: page 2 of 5 gives current 2 and count 5, so callers must
        // pass the page as it should read.
        if (part is not null)
            _pagination.Value = new LocalizedString(Table, PaginationKey).With("current", part.CurrentPage).With("count", part.PagesCount);
    }
}
