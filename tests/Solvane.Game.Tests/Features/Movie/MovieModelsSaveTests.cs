using Solvane.Engine.Serialization;
using Solvane.Features.Movie;
using Solvane.Game.Tests.Core.Storage;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>The movie records as a save keeps them: a round trip and a deep copy give the same graph and share nothing.</summary>
public sealed class MovieModelsSaveTests
{
    private readonly BinarySaveSerializer _serializer = new();

    public static TheoryData<object> Models() => new()
    {
        MovieFixtures.InProduction(),
        new MoviesHistoryModel { Movies = [MovieFixtures.Released(1), MovieFixtures.Released(2, MovieGenre.Horror, "monsters")] },
        new MovieCreationModel(),
        new MoviesHistoryModel { Movies = null },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void A_round_trip_and_a_deep_copy_equal_the_original_and_share_no_object_with_it(object original)
    {
        var bytes = Write(original);

        foreach (var copy in new[] { _serializer.Deserialize(new MemoryStream(bytes), original.GetType())!, DeepCloneUtility.DeepClone(original) })
        {
            Assert.IsType(original.GetType(), copy);
            // Writing gives the same bytes only for the same values and the same sharing of objects.
            Assert.Equal(bytes, Write(copy));
            Assert.Empty(ObjectGraph.Shared(original, copy));
        }
    }

    [Fact]
    public void The_running_focus_plan_stays_the_movies_own_plan_in_a_copy()
    {
        var copy = DeepCloneUtility.DeepClone(MovieFixtures.InProduction());

        Assert.Same(copy.Movie!.Production2StageFocus, copy.MovieStageFocusProgress);
    }

    private byte[] Write(object graph)
    {
        using var stream = new MemoryStream();
        _serializer.Serialize(stream, graph);
        return stream.ToArray();
    }
}
