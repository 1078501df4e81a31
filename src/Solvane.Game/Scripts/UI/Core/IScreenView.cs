using R3;

namespace Solvane.UI.Core;

/// <summary>The view of a whole screen, as the screen manager drives it.</summary>
public interface IScreenView
{
    /// <summary>Emits once each time the view has finished hiding.</summary>
    Observable<Unit> OnHidden { get; }

    void SetBaseSortingOrder(int baseOrder);

    void SetInputEnabled(bool enabled);

    void Show();

    void Hide();
}
