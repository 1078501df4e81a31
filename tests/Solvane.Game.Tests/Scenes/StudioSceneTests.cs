/*
 * Pins how a studio scene name is read: an optional level, 7 when left out, then an optional word
 * that picks the sample movies.
 */
using Solvane.Scenes;
using Solvane.Testing;

namespace Solvane.Game.Tests.Scenes;

public sealed class StudioSceneTests
{
    [Theory]
    [InlineData("studio", true, 7, StudioSampleMovies.None)]
    [InlineData("studio:3", true, 3, StudioSampleMovies.None)]
    [InlineData("studio:3:movies", true, 3, StudioSampleMovies.Released)]
    [InlineData("studio:2:shooting", true, 2, StudioSampleMovies.Shooting)]
    [InlineData("studio:3:films", false, 3, StudioSampleMovies.None)]
    [InlineData("studio:8:movies", false, 8, StudioSampleMovies.None)]
    [InlineData("studio:3:movies:x", false, 7, StudioSampleMovies.None)]
    [InlineData("studio-rooms:3", false, 7, StudioSampleMovies.None)]
    public void The_scene_name_gives_the_level_and_the_sample_movies(string name, bool known, int level, StudioSampleMovies movies)
    {
        Assert.Equal(known, StudioScene.TryParse(name, out var parsedLevel, out var parsedMovies));
        // For a refused name only the refusal counts; the level and movies in those rows, such as
        // the 8 in "studio:8:movies", are not compared.
        if (!known)
            return;
        Assert.Equal((level, movies), (parsedLevel, parsedMovies));
    }
}
