using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.InfinityToast;

/// <summary>The toast with two more buttons: one opens another copy on top, the toast's own apply closes this one.</summary>
public static class InfinityToastTemplate
{
    public const string Path = "UI/Screens/InfinityToast";
    public const string Table = "test_screens";
    public const string OpenNewKey = "infinity_open_new";
    public const string CloseKey = "infinity_close";

    public static void Register(TemplateRegistry templates, UiResources resources) =>
        ToastTemplate.Add(templates, Path, parent => Build(parent, resources));

    private static SceneObject Build(SceneObject parent, UiResources resources)
    {
        var parts = ToastTemplate.BuildParts(parent, "InfinityToast", ToastLook.Message, resources);
        var close = UiBuilder.Button(parts.Buttons, "Close", primary: false, 280f, out var closeLabel);
        close.SceneObject.AddComponent(new BackButton());
        closeLabel.SetEntry(Table, CloseKey);
        var openNew = UiBuilder.Button(parts.Buttons, "OpenNew", primary: true, 280f, out var openNewLabel);
        openNewLabel.SetEntry(Table, OpenNewKey);
        parts.Root.AddComponent(new InfinityToastView(resources.Tweens)
        {
            Canvases = [parts.Canvas],
            Background = parts.Backdrop,
            Window = parts.Window,
            ApplyButton = close,
            OpenNewButton = openNew,
        });
        parts.Root.AddComponent(new TemplateContext(ToastTemplate.Installers(new InfinityToastInstaller())));
        return parts.Root;
    }
}
