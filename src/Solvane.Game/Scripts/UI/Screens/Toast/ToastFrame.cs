using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;
using Solvane.UI.Screens.Toast.Placement;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The frame of every screen of the toast family: a dimmed backdrop and a window (centred, unless the parameters place
/// it) that stacks, top to bottom,
/// the <see cref="Top"/> slot, the header, the body, the page counter, the <see cref="Content"/> slot and the
/// <see cref="Buttons"/> row with the choices (decline and apply, paid decline and apply with the price, continue).
/// It carries a view of every toast part, so any toast parameters show on it; each part shows only when its record is
/// in the parameters. A screen puts its own things into the slots and the button row, then <see cref="Finish"/>es.
/// </summary>
public sealed class ToastFrame : IPopUpFrame
{
    public const float DefaultWidth = 1040f;
    public const float QuestionWidth = 1160f;
    public const float ChoiceMinWidth = 280f;

    private readonly PopUpWindow _popUp;

    /// <param name="width">The window's width; 0 takes the look's.</param>
    /// <param name="content">How the <see cref="Content"/> slot places what a screen puts in it; a column unless told.</param>
    public ToastFrame(SceneObject parent, string name, ToastLook look = ToastLook.Message, float width = 0f, LayoutStyle? content = null)
    {
        _popUp = new PopUpWindow(parent, name, width > 0f ? width : look == ToastLook.Question ? QuestionWidth : DefaultWidth);
        var window = Window.SceneObject;
        window.AddComponent(new ToastPlacementView());
        Top = Slot(window, "Top", UiStyle.Column);

        var header = Header = UiBuilder.Text(window, "Header", UiStyle.Heading);
        header.SceneObject.AddComponent(new ToastHeaderView { Lse = header });
        if (look == ToastLook.Question)
            UiBuilder.Divider(window);
        var body = Body = UiBuilder.Text(window, "Body", look == ToastLook.Question ? UiStyle.Body : UiStyle.Body.Colored(UiStyle.MutedText).Centered);
        body.SceneObject.AddComponent(new ToastBodyView { Lse = body });
        var pagination = UiBuilder.Text(window, "Pagination", (UiStyle.Caption with { Wrap = false }).Centered);
        pagination.SceneObject.AddComponent(new ToastPaginationView { Lse = pagination });
        pagination.SceneObject.SetActive(false);

        Content = Slot(window, "Content", content ?? UiStyle.Column);
        Buttons = new ButtonRow(window);
        var row = Buttons.SceneObject;
        var decline = Buttons.Add("Decline", UiStyle.SecondaryButton);
        var apply = Buttons.Add("Apply", UiStyle.PrimaryButton);
        var paidDecline = Buttons.Add("PaidDecline", UiStyle.SecondaryButton);
        var paidApply = Buttons.Add("PaidApply", UiStyle.PrimaryButton).WithPrice();
        var continueButton = Buttons.Add("Continue", UiStyle.PrimaryButton, minWidth: ChoiceMinWidth + 40f).AsBackButton();
        row.AddComponent(new ToastApplyDialogueView { ApplyButton = apply.Button, DeclineButton = decline.Button, ApplyLse = apply.Caption, DeclineLse = decline.Caption });
        row.AddComponent(new ToastApplyPaymentDialogueView
        {
            ApplyButton = paidApply.Button,
            DeclineButton = paidDecline.Button,
            ApplyLse = paidApply.Caption,
            DeclineLse = paidDecline.Caption,
            CostLse = paidApply.Price,
        });
        row.AddComponent(new ToastContinueButtonView { ApplyButton = continueButton.Button, ApplyLse = continueButton.Caption });
        foreach (var button in new[] { decline, apply, paidDecline, paidApply, continueButton })
            button.SceneObject.SetActive(false);
    }

    public Canvas Canvas => _popUp.Canvas;

    public CanvasGroup Backdrop => _popUp.Backdrop;

    public RectTransform Window => _popUp.Window;

    public SceneObject Root => _popUp.Root;

    /// <summary>The header's text: a screen opened without a header part may give it a text of its own.</summary>
    public LocalizedText Header { get; }

    /// <summary>The body's text; a screen that never has a body part switches it off so it takes no room.</summary>
    public LocalizedText Body { get; }

    /// <summary>Above the header: a picture, a badge. Takes no room while empty.</summary>
    public SceneObject Top { get; }

    /// <summary>Between the texts and the buttons: the screen's own rows, lists and forms. Takes no room while empty.</summary>
    public SceneObject Content { get; }

    /// <summary>The row of the choices; a screen adds its own buttons to it (they come after the choices).</summary>
    public ButtonRow Buttons { get; }

    /// <summary>The installers of a toast screen: the screen's own (the plain toast's unless given), then one for each part.</summary>
    public static Installer[] Installers(Installer? screenInstaller = null) =>
    [
        screenInstaller ?? new ToastInstaller(),
        new ToastHeaderInstaller(),
        new ToastBodyInstaller(),
        new ToastContinueButtonInstaller(),
        new ToastPaginationInstaller(),
        new ToastApplyDialogueInstaller(),
        new ToastApplyPaymentDialogueInstaller(),
        new ToastPlacementInstaller(),
    ];

    /// <summary>The round close button in the window's corner; Esc presses it.</summary>
    public SceneObject AddCloseButton() => UiButton.Close(Window.SceneObject);

    /// <summary>Puts the screen's view on the root and gives the template its context; the result is the template's.</summary>
    public SceneObject Finish(Component view, Installer? screenInstaller = null, params Installer[] more)
    {
        Root.AddComponent(view);
        Root.AddComponent(new TemplateContext([.. Installers(screenInstaller), .. more]));
        return Root;
    }

    private static SceneObject Slot(SceneObject window, string name, LayoutStyle layout)
    {
        var slot = UiBuilder.Group(window, name, layout);
        slot.AddComponent(new CollapseWhenEmpty());
        return slot;
    }
}
