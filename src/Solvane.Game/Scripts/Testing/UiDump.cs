using System.Text.Json;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.Testing;

/// <summary>
/// The open screens from the bottom to the top, each with its id, its path below the screens root and every text and
/// button it shows (path and text), as JSON: what "--dump-ui" writes and what a script's click paths are made of.
/// </summary>
public static class UiDump
{
    public static string ToJson(ScreenManager screens, SceneObject screensRoot)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(screensRoot);
        var list = screens.OpenScreens.Select(screen => new ScreenEntry(
            screen.Def.Id,
            UiPath.Of(screensRoot, screen.Root),
            Texts(screen.Root, screensRoot),
            Buttons(screen.Root, screensRoot))).ToList();
        return JsonSerializer.Serialize(new Dump(list), Options);
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static List<TextEntry> Texts(SceneObject screen, SceneObject root) =>
        screen.GetComponentsInChildren<TextLabel>()
            .Where(label => label.IsActiveAndEnabled && !string.IsNullOrEmpty(label.Text))
            .Select(label => new TextEntry(UiPath.Of(root, label.SceneObject), label.Text))
            .ToList();

    private static List<ButtonEntry> Buttons(SceneObject screen, SceneObject root) =>
        screen.GetComponentsInChildren<Button>()
            .Where(button => button.IsActiveAndEnabled)
            .Select(button => new ButtonEntry(
                UiPath.Of(root, button.SceneObject),
                button.SceneObject.GetComponentInChildren<TextLabel>()?.Text ?? "",
                button.IsClickable()))
            .ToList();

    private sealed record Dump(List<ScreenEntry> Screens);

    private sealed record ScreenEntry(string Id, string Path, List<TextEntry> Texts, List<ButtonEntry> Buttons);

    private sealed record TextEntry(string Path, string Text);

    private sealed record ButtonEntry(string Path, string Text, bool Clickable);
}
