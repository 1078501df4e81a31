/*
 * Measures the bytes allocated on the current thread while ten unchanged UI frames run over a
 * scroll list of sixty rows with buttons and rich-text labels.
 */
using System.Numerics;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class IdleFrameTests
{
    [Fact]
    public void An_idle_frame_of_a_scroll_list_with_texts_and_buttons_allocates_nothing()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 60, itemHeight: 100f, viewHeight: 400f);
        foreach (var item in view.Items)
        {
            item.SceneObject.AddComponent(new Button());
            UiObjects.CreateChild(item.SceneObject, "Label").PlaceTopLeft(10f, 10f, 200f, 60f)
                .SceneObject.AddComponent(new TextLabel { Text = "<b>Title</b> 12.5 <color=#FF0000>-3</color>", RaycastTarget = false });
        }

        // The pointer rests over the list, and three frames run first so one-time work such as
        // first layout stays out of the measurement.
        h.Input.MoveTo(new Vector2(150f, 150f));
        h.RunFrames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.RunFrames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without drawn text and an empty exception list, a zero could come from frames that did
        // nothing.
        Assert.NotEmpty(h.Commands(DrawCommandKind.Text));
        Assert.Empty(h.Exceptions);
    }
}
