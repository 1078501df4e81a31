/*
 * Builds a toast with a close and an open-new button on the shared ToastFrame and hands both to an
 * InfinityToastView. The button texts come from the table named here, and the installer binds the
 * toast's own view model.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.InfinityToast;

/// <summary>The toast with two more buttons: one opens another copy on top, the toast's own apply closes this one.</summary>
public sealed class InfinityToastTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/InfinityToast";
    public const string Table = "test_screens";
    public const string OpenNewKey = "infinity_open_new";
    public const string CloseKey = "infinity_close";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "InfinityToast");
        // Marked as the back button and given to the view below as its ApplyButton, so closing
        // goes through the toast's ordinary apply.
        var close = frame.Buttons.Add("Close", UiStyle.SecondaryButton, new LocalizedString(Table, CloseKey)).AsBackButton();
        var openNew = frame.Buttons.Add("OpenNew", UiStyle.PrimaryButton, new LocalizedString(Table, OpenNewKey));
        return frame.Finish(new InfinityToastView(resources.Tweens) { Frame = frame, ApplyButton = close.Button, OpenNewButton = openNew.Button }, new InfinityToastInstaller());
    }
}
