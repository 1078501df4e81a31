/*
 * Checks that RaylibWindow.ClampFrameDelta holds a frame's step between 0 and 0.25, with negative
 * and NaN input giving 0 and positive infinity giving 0.25.
 */
using Solvane.Engine.Raylib;

namespace Solvane.Render.Tests.Backend;

public sealed class RaylibWindowTests
{
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 0.25f)]
    [InlineData(float.PositiveInfinity, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void ClampFrameDelta_KeepsTheLoopFedWithASaneStep(float raw, float expected)
    {
        Assert.Equal(expected, RaylibWindow.ClampFrameDelta(raw));
    }
}
