/*
 * Starts the game in a test host, opens a sample toast, lets it run for 20 frames and prints its
 * object tree to the console, with each object's active state and rectangle. The output is for
 * reading by eye; the test fails only when something throws.
 */
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.Testing;

namespace Solvane.Game.Tests.UI.Core;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var screens = host.App.GameScene!.Context.Resolve<ScreenManager>();
        screens.Open("Toast", ScreenSamples.For("Toast"), null);
        for (var i = 0; i < 20; i++) host.App.RunFrame();
        host.App.Ui.ForceLayout();
        var root = screens.TopScreen!.Root;
        void Dump(Engine.Runtime.SceneObject o, string indent)
        {
            var r = o.GetComponent<RectTransform>();
            Console.WriteLine($"{indent}{o.Name} active={o.ActiveSelf} rect={r?.Rect} size={r?.SizeDelta} anch={r?.AnchorMin}-{r?.AnchorMax}");
            foreach (var c in o.Children) Dump(c, indent + "  ");
        }
        Dump(root, "");
    }
}
