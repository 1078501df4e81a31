/*
 * Connects the main menu's five buttons to the view model's commands, and shows or hides continue
 * and save as its flags change.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MainMenu;

public sealed class MainMenuView : ScreenViewBase<MainMenuViewModel>
{
    public required Button ContinueButton { get; init; }

    public required Button SaveButton { get; init; }

    public required Button LoadButton { get; init; }

    public required Button NewGameButton { get; init; }

    public required Button Settings { get; init; }

    protected override void OnBind()
    {
        Wire(ContinueButton, Model.ContinueCommand);
        Wire(SaveButton, Model.SaveCommand);
        Wire(LoadButton, Model.OpenLoadGameScreenCommand);
        Wire(NewGameButton, Model.OpenNewGameScreenCommand);
        Wire(Settings, Model.OpenSettingsScreenCommand);
        // Subscribing delivers the current flag at once, so the buttons are right from the first
        // bind and follow later changes.
        Model.CanContinue.Subscribe(can => ContinueButton.SceneObject.SetActive(can)).AddTo(Bindings);
        Model.CanSave.Subscribe(can => SaveButton.SceneObject.SetActive(can)).AddTo(Bindings);
    }

    /// <summary>
    /// Binding creates no objects, only subscriptions held in Bindings, so nothing is left to undo
    /// here.
    /// </summary>
    protected override void OnUnbind()
    {
    }

    private void Wire(Button button, ReactiveCommand<Unit> command) =>
        button.OnClick.Subscribe(_ => command.Execute(Unit.Default)).AddTo(Bindings);
}
