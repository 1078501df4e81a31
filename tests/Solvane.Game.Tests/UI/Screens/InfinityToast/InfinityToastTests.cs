/*
 * Checks that one toast screen can be open in several copies, which close one by one from the top,
 * and that the blank test screen drops the parameters it is given.
 */
using Solvane.Testing;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.InfinityToast;

public sealed class InfinityToastTests : IDisposable
{
    private readonly ScreenTestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_press_stacks_one_more_copy_and_each_close_reveals_the_copy_below()
    {
        _game.OpenAndSettle(ScreenIds.InfinityToast, ScreenSamples.For(ScreenIds.InfinityToast));

        // The first copy is already open, so three presses make four. Each turn presses the button
        // of the newest copy: [0] brings up [1], and so on to [3].
        for (var copy = 0; copy < 3; copy++)
        {
            _game.Input.Click(_game.Root, $"InfinityToast[{copy}]/Window/Buttons/OpenNew");
            _game.RunFrames(10);
        }

        Assert.Equal(4, _game.Ids.Count(id => id == ScreenIds.InfinityToast));
        Assert.Equal("window_header", _game.Top.ToastKey);

        _game.Input.Click(_game.Root, "InfinityToast[3]/Window/Buttons/Close");
        _game.RunFrames(10);
        _game.Input.Click(_game.Root, "InfinityToast[2]/Window/Buttons/Close");
        _game.RunFrames(10);

        Assert.Equal(2, _game.Manager.OpenScreens.Count);
        Assert.Equal(["InfinityToast open", "InfinityToast open", "InfinityToast open", "InfinityToast open", "InfinityToast back", "InfinityToast back"], _game.Views);
        // The second copy was covered twice and must take input again once those above it are
        // gone.
        Assert.True(ScreenTestGame.HasInput(_game.Top));
    }

    [Fact]
    public void The_blank_test_screen_keeps_no_parameters()
    {
        // Real parameters are passed, so the null below shows that the screen discards them.
        var screen = _game.OpenAndSettle(ScreenIds.TestScreen, new ToastParams());

        Assert.Null(((Solvane.UI.Core.ScreenViewModelBase)screen.ViewModel).ScreenParams.CurrentValue);
    }
}
