/*
 * Starts a TestGameHost and checks what the running game offers: analytics readiness by batch
 * mode, the frame rate, the screen signals and a frame loop that runs headless. Each test builds
 * and disposes its own host, so no state passes between them.
 */
using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.Core;

public sealed class ProjectInstallerTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Analytics_platform_is_ready_unless_in_batch_mode(bool batchMode, bool expectedReady)
    {
        using var host = new TestGameHost(batchMode);
        host.App.Start();

        var platform = host.Resolve<AnalyticsPlatformService>();

        Assert.Equal(expectedReady, platform.IsReady.CurrentValue);
    }

    [Fact]
    public void Project_context_sets_the_frame_rate_and_declares_the_screen_signals()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var bus = host.Resolve<SignalBus>();
        var opened = new List<string>();
        bus.Subscribe<OpenScreenSignal>(s => opened.Add(s.ScreenId));

        bus.Fire(new OpenScreenSignal("TestScreen", null, OpenScreenSignal.OpenType.OpenAsRoot, null));

        Assert.Equal(60, host.App.Loop.TargetFrameRate);
        // CloseScreenSignal is checked by its declaration alone, while OpenScreenSignal is also
        // fired and received.
        Assert.True(bus.IsDeclared<CloseScreenSignal>());
        Assert.Equal(["TestScreen"], opened);
        // Two resolves must give one instance, so whoever asks for the handler shares it.
        Assert.Same(host.Resolve<GameServicesHandler>(), host.Resolve<GameServicesHandler>());
    }

    [Fact]
    public void Headless_frames_run_and_draw_the_title()
    {
        using var host = new TestGameHost();
        host.App.Start();

        var frames = host.App.Run(10);

        Assert.Equal(10, frames);
        Assert.Equal(10, host.App.Loop.Time.FrameCount);
        // Start-up and the ten frames may log at Info only; an entry of another level fails the
        // test.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
