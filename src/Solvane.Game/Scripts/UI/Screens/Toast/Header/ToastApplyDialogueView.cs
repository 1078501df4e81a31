namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyDialogueView : ToastChoiceView<ToastApplyDialogueViewModel>
{
}
