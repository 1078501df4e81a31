using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The three message screens, each the plain <see cref="ToastFrame"/> in one look: a centred notice, the same under a
/// round picture (unlocks, results, offers) and a wider question with its text on the left (prompts, consent).
/// </summary>
public sealed class ToastTemplate(UiResources resources, ToastLook look) : ScreenTemplate
{
    public const string ToastPath = "UI/Screens/Toast";
    public const string ImageToastPath = "UI/Screens/ImageToast";
    public const string TextApplyDialogueToastPath = "UI/Screens/TextApplyDialogueToast";

    public override string ResourcePath => look switch
    {
        ToastLook.Picture => ImageToastPath,
        ToastLook.Question => TextApplyDialogueToastPath,
        _ => ToastPath,
    };

    // The screen's root is named as its id: "Toast", "ImageToast", "TextApplyDialogueToast".
    private string Name => ResourcePath[(ResourcePath.LastIndexOf('/') + 1)..];

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, Name, look);
        if (look == ToastLook.Picture)
            _ = new PictureBadge(frame.Top, "Picture", resources.Icons?.Find("glowing_star"), UiStyle.Stars.WithAlpha(0.85f));
        return frame.Finish(new ToastView(resources.Tweens) { Frame = frame });
    }
}
