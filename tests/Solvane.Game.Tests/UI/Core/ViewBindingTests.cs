/*
 * Exercises what ties a screen view to its canvases and its view model: sorting and input across
 * the Canvases array, parameter notification, the type check in Bind, and unbinding when a screen
 * goes away. Each test has its own ScreenTestGame, since xUnit creates the class anew for every
 * test, and Dispose ends it. The canvas tests attach a ProbeScreenView by hand in the ScreenTests
 * scene; the others open a screen by id and let it settle, so that its views are bound before they
 * are inspected.
 */
using ScreenIds = Solvane.UI.Core.Screens;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.UI.Core;

public sealed class ViewBindingTests : IDisposable
{
    private readonly ScreenTestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_screens_canvases_take_its_band_in_order_and_missing_ones_are_skipped()
    {
        var scene = _game.Host.Resolve<SceneManager>().GetScene("ScreenTests")!;
        var root = scene.CreateObject("Three");
        var canvases = Enumerable.Range(0, 3).Select(i => UiObjects.CreateNestedCanvas(root, $"Canvas {i}", 7)).ToArray();
        // The null sits between real canvases so that the result shows whether a gap uses up an
        // order number.
        var view = root.AddComponent(new ProbeScreenView { Canvases = [canvases[0], null, canvases[1], canvases[2]] });

        view.SetBaseSortingOrder(200);

        // Each order is the base plus the index in the array. The empty slot 1 keeps its number,
        // so 201 goes unused and the next canvases get 202 and 203 in place of the 7 they were
        // created with.
        Assert.Equal([200, 202, 203], canvases.Select(c => c.SortingOrder));
        Assert.All(canvases, c => Assert.True(c.OverrideSorting));
    }

    [Fact]
    public void Switching_input_off_turns_off_raycaster_and_group_and_leaves_a_canvas_with_neither_alone()
    {
        var scene = _game.Host.Resolve<SceneManager>().GetScene("ScreenTests")!;
        var root = scene.CreateObject("Input");
        var full = UiObjects.CreateNestedCanvas(root, "Full", 0);
        var group = full.SceneObject.AddComponent(new CanvasGroup());
        var bare = UiObjects.CreateChild(root, "Bare").SceneObject.AddComponent(new Canvas());
        var view = root.AddComponent(new ProbeScreenView { Canvases = [full, bare] });

        view.SetInputEnabled(false);

        Assert.False(full.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled);
        Assert.False(group.Interactable);
        Assert.False(group.BlocksRaycasts);
        Assert.Single(bare.SceneObject.Components.OfType<Canvas>());
        // A count still at 2 shows that no raycaster or group was added to the bare canvas just to
        // be switched off.
        Assert.Equal(2, bare.SceneObject.Components.Count);

        view.SetInputEnabled(true);
        Assert.True(group.Interactable && group.BlocksRaycasts && full.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled);
    }

    [Fact]
    public void Setting_the_same_parameters_twice_notifies_twice()
    {
        var screen = _game.OpenAndSettle("A");
        var vm = _game.ModelOf(screen);
        vm.CountParams();
        var parameters = new ToastParams();

        // The same reference is passed both times, so a property that suppressed equal values
        // would end at 2 notifications, not 3.
        vm.SetParams(parameters);
        vm.SetParams(parameters);

        // One for the value it holds when subscribed, one for each setting.
        Assert.Equal(3, vm.ParamsNotifications);
        Assert.Same(parameters, vm.ScreenParams.CurrentValue);
    }

    [Fact]
    public void Binding_a_view_to_no_view_model_or_another_kind_fails_and_leaves_it_as_it_was()
    {
        var view = _game.ViewOf<ProbeScreenView>(_game.OpenAndSettle("A"));
        var vm = view.VM;

        Assert.Throws<InvalidCastException>(() => view.Bind(null!));
        Assert.Throws<InvalidCastException>(() => view.Bind(new ToastViewModel(_game.Manager)));

        // A failed Bind must not let go of the current model first: VM is still the old one, and
        // Bound counts just the bind made when the screen opened.
        Assert.Same(vm, view.VM);
        Assert.Equal(1, view.Bound);
    }

    [Fact]
    public void Destroying_a_screen_unbinds_its_views_ending_their_subscriptions_and_disposes_its_view_model()
    {
        var screen = _game.OpenAndSettle("A");
        var view = _game.ViewOf<ProbeScreenView>(screen);
        var vm = _game.ModelOf(screen);
        view.Pings.OnNext(1);

        _game.Manager.OpenAsRoot("B", null, null);
        // The frame runs before the second ping so that the replaced screen is gone by then. Only
        // the 1 sent while bound may appear in Received.
        _game.RunFrames(1);
        view.Pings.OnNext(2);

        Assert.Equal([1], view.Received);
        Assert.Null(view.VM);
        Assert.False(view.SawModelOnUnbind);
        Assert.True(vm.IsDisposed);
    }

    [Fact]
    public void Two_views_of_one_part_kind_in_a_screen_both_bind_to_its_one_view_model()
    {
        var screen = _game.OpenAndSettle("TwoHeaders", new ToastParams(new ToastHeaderParams(new("shared", "continue_button"))));

        var views = screen.Root.GetComponentsInChildren<ToastHeaderView>();

        Assert.Equal(2, views.Count);
        Assert.NotNull(views[0].VM);
        Assert.Same(views[0].VM, views[1].VM);
        Assert.All(views, v => Assert.Equal("Continue", v.Lse!.CurrentText));
    }
}
