/*
 * Checks that the warm-up's list of root types covers the stores a started game really holds, and
 * that the serializer can prepare the listed types.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Serialization;
using Solvane.Game.Tests.Features;

namespace Solvane.Game.Tests.Core.Storage;

public sealed class StorageWarmUpTests
{
    [Fact]
    public void The_root_type_of_every_store_the_game_starts_is_prepared_and_each_prepares_cleanly()
    {
        using var game = new CompanyTestGame();
        // Services without a root type yield null, which OfType drops.
        var started = game.Host.App.ProjectContext.ResolveAll<IInitializable>()
            .Select(service => StorageWarmUp.RootTypeOf(service.GetType()))
            .OfType<Type>()
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(started);
        Assert.All(started, root => Assert.Contains(root, StorageWarmUp.RootTypes));

        // The warm-up swallows failures, so each type is prepared here on its own.
        var serializer = new BinarySaveSerializer();
        Assert.All(StorageWarmUp.RootTypes, serializer.Prepare);
    }
}
