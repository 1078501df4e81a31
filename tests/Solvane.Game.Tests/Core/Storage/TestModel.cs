/*
 * A small model to save, with a number and a nullable list.
 */
namespace Solvane.Game.Tests.Core.Storage;

public sealed class TestModel
{
    public int Amount;
    public List<string>? Names;
}
