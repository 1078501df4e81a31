/*
 * Checks that RaylibKeys.ToRaylib gives different enum values different Raylib codes, by mapping
 * all keys and mouse buttons and comparing each list's length with its distinct count.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Raylib;

namespace Solvane.Render.Tests.Backend;

public sealed class RaylibKeysTests
{
    [Fact]
    public void EveryKey_MapsToItsOwnRaylibKey()
    {
        var mapped = Enum.GetValues<Key>().Select(RaylibKeys.ToRaylib).ToList();

        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        // A single key mapped to Null would still pass the distinct count above.
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, mapped);
    }

    [Fact]
    public void EveryMouseButton_MapsToItsOwnRaylibButton()
    {
        var mapped = Enum.GetValues<MouseButton>().Select(RaylibKeys.ToRaylib).ToList();

        Assert.Equal(mapped.Count, mapped.Distinct().Count());
    }
}
