using System.Text.Json.Nodes;
using Solvane.UI.Screens.TestBase;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Features;

/// <summary>
/// The shipped screen list with the blank test screen standing in for screens the game opens that are not built yet
/// (the main menu, the home screen, the movie-creation wizard, the reviews and the release results), so the services
/// that open them can be followed to the end.
/// </summary>
public static class StandInScreens
{
    public const string FileName = "screens.json";

    public static readonly string[] Ids =
    [
        ScreenIds.MainMenu, ScreenIds.Studio, ScreenIds.FilmCreation_Concept, ScreenIds.FilmCreation_Concept_Scenario,
        ScreenIds.FilmCreation_Concept_Actors, ScreenIds.FilmCreation_PreProduction, ScreenIds.FilmCreation_Exp,
        ScreenIds.FilmReviews, ScreenIds.FilmDistribution_ReleaseEnded,
    ];

    public static void Write(string assetsDirectory)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, FileName)),
            documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var screens = shipped["screens"]!.AsArray();
        foreach (var id in Ids)
        {
            if (screens.Any(s => (string?)s!["id"] == id))
                continue;
            screens.Add(new JsonObject { ["id"] = id, ["template"] = TestBaseScreenTemplate.Path, ["freezeTimeline"] = id != ScreenIds.Studio });
        }

        File.WriteAllText(Path.Combine(assetsDirectory, FileName), shipped.ToJsonString());
    }
}
