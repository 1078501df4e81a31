using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The toast templates: a dimmed backdrop and a centred window that stacks, top to bottom, an optional picture, the
/// header, the body, the page counter and one row of buttons (continue, decline and apply, paid decline and apply).
/// Every template carries a view of every part, so any toast parameters show on any of them; each part shows only
/// when its record is in the parameters.
/// </summary>
public static class ToastTemplate
{
    public const string ToastPath = "UI/Screens/Toast";
    public const string ImageToastPath = "UI/Screens/ImageToast";
    public const string TextApplyDialogueToastPath = "UI/Screens/TextApplyDialogueToast";

    private const float ButtonMinWidth = 280f;
    private const float ButtonSpacing = 24f;

    public static void Register(TemplateRegistry templates, UiResources resources)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(resources);
        Add(templates, ToastPath, parent => Build(parent, "Toast", ToastLook.Message, resources));
        Add(templates, ImageToastPath, parent => Build(parent, "ImageToast", ToastLook.Picture, resources));
        Add(templates, TextApplyDialogueToastPath, parent => Build(parent, "TextApplyDialogueToast", ToastLook.Question, resources));
    }

    /// <summary>Registers a template unless the path is taken (a second game scene of the same run).</summary>
    public static void Add(TemplateRegistry templates, string path, Func<SceneObject, SceneObject> build)
    {
        if (!templates.Contains(path))
            templates.Register(path, build);
    }

    private static SceneObject Build(SceneObject parent, string name, ToastLook look, UiResources resources)
    {
        var parts = BuildParts(parent, name, look, resources);
        parts.Root.AddComponent(new ToastView(resources.Tweens)
        {
            Canvases = [parts.Canvas],
            Background = parts.Backdrop,
            Window = parts.Window,
        });
        parts.Root.AddComponent(new TemplateContext(Installers()));
        return parts.Root;
    }

    /// <summary>The installers of the toast screen and of its six parts.</summary>
    public static Installer[] Installers(Installer? screenInstaller = null) =>
    [
        screenInstaller ?? new ToastInstaller(),
        new ToastHeaderInstaller(),
        new ToastBodyInstaller(),
        new ToastContinueButtonInstaller(),
        new ToastPaginationInstaller(),
        new ToastApplyDialogueInstaller(),
        new ToastApplyPaymentDialogueInstaller(),
    ];

    /// <summary>Builds the tree and every part view; the caller adds the screen's own view and its context.</summary>
    public static ToastParts BuildParts(SceneObject parent, string name, ToastLook look, UiResources resources)
    {
        var canvas = UiBuilder.ScreenRoot(parent, name);
        var root = canvas.SceneObject;
        var backdrop = UiBuilder.Backdrop(root);
        var width = look == ToastLook.Question ? 1160f : 1040f;
        var window = UiBuilder.Window(root, "Window", width, new RectOffset(72, 72, 56, 56), 28f);

        if (look == ToastLook.Picture)
            Picture(window.SceneObject, resources);

        var header = UiBuilder.Text(window.SceneObject, "Header", UiStyle.HeadingSize, UiStyle.Text, bold: true);
        header.SceneObject.AddComponent(new ToastHeaderView { Lse = header });
        if (look == ToastLook.Question)
            Divider(window.SceneObject);

        var body = UiBuilder.Text(window.SceneObject, "Body", UiStyle.BodySize, look == ToastLook.Question ? UiStyle.Text : UiStyle.MutedText);
        if (look == ToastLook.Question)
            body.Label!.HorizontalAlignment = HorizontalTextAlignment.Left;
        body.SceneObject.AddComponent(new ToastBodyView { Lse = body });

        var pagination = UiBuilder.Text(window.SceneObject, "Pagination", UiStyle.CaptionSize, UiStyle.MutedText, wrap: false);
        pagination.SceneObject.AddComponent(new ToastPaginationView { Lse = pagination });
        pagination.SceneObject.SetActive(false);

        var buttons = UiBuilder.Row(window.SceneObject, "Buttons", ButtonSpacing, UiStyle.ButtonHeight).SceneObject;
        buttons.AddComponent(new CollapseWhenEmpty());
        var decline = UiBuilder.Button(buttons, "Decline", primary: false, ButtonMinWidth, out var declineLabel);
        var apply = UiBuilder.Button(buttons, "Apply", primary: true, ButtonMinWidth, out var applyLabel);
        var paidDecline = UiBuilder.Button(buttons, "PaidDecline", primary: false, ButtonMinWidth, out var paidDeclineLabel);
        var paidApply = UiBuilder.Button(buttons, "PaidApply", primary: true, ButtonMinWidth, out var paidApplyLabel);
        var cost = UiBuilder.Text(paidApply.SceneObject, "Cost", UiStyle.ButtonTextSize, UiStyle.PrimaryText, bold: true, wrap: false);
        var continueButton = UiBuilder.Button(buttons, "Continue", primary: true, ButtonMinWidth + 40f, out var continueLabel);
        continueButton.SceneObject.AddComponent(new BackButton());
        buttons.AddComponent(new ToastApplyDialogueView { ApplyButton = apply, DeclineButton = decline, ApplyLse = applyLabel, DeclineLse = declineLabel });
        buttons.AddComponent(new ToastApplyPaymentDialogueView
        {
            ApplyButton = paidApply,
            DeclineButton = paidDecline,
            ApplyLse = paidApplyLabel,
            DeclineLse = paidDeclineLabel,
            CostLse = cost,
        });
        buttons.AddComponent(new ToastContinueButtonView { ApplyButton = continueButton, ApplyLse = continueLabel });
        foreach (var button in new[] { decline, apply, paidDecline, paidApply, continueButton })
            button.SceneObject.SetActive(false);

        return new ToastParts(root, canvas, backdrop, window, buttons);
    }

    /// <summary>A round raised badge with the glowing star: the picture of unlock and result notices.</summary>
    private static void Picture(SceneObject window, UiResources resources)
    {
        var row = UiObjects.CreateChild(window, "Picture");
        row.SceneObject.AddComponent(new LayoutElement { MinHeight = 184, PreferredHeight = 184 });
        var badge = UiObjects.CreateChild(row.SceneObject, "Badge", new Vector2(184, 184));
        badge.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = 92, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        var ring = UiObjects.CreateChild(badge.SceneObject, "Ring", new Vector2(184, 184));
        ring.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Stars.WithAlpha(0.85f), Radius = 92, OutlineThickness = 6, RaycastTarget = false });
        if (resources.Icons?.Find("glowing_star") is { } star)
        {
            var icon = UiObjects.CreateChild(badge.SceneObject, "Icon", new Vector2(120, 120));
            icon.SceneObject.AddComponent(new Image { Sprite = star, PreserveAspect = true, RaycastTarget = false });
        }
    }

    private static void Divider(SceneObject window)
    {
        var line = UiObjects.CreateChild(window, "Divider");
        line.SceneObject.AddComponent(new LayoutElement { MinHeight = 2, PreferredHeight = 2 });
        line.SceneObject.AddComponent(new Image { Color = UiStyle.Divider, RaycastTarget = false });
    }
}
