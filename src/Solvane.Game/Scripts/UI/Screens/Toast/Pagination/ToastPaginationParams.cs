using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Pagination;

/// <summary>The page counter of a toast, both numbers shown as given.</summary>
public sealed class ToastPaginationParams : IComponentParams
{
    public ToastPaginationParams(int currentPage, int pagesCount)
    {
        CurrentPage = currentPage;
        PagesCount = pagesCount;
    }

    public int CurrentPage { get; }

    public int PagesCount { get; }
}
