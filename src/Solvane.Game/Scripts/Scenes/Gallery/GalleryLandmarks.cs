using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.UI.Utils;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// Points of the gallery that show one flat colour, away from text and edges, in reference units from the top left:
/// what a check of a drawn gallery compares, with a tolerance.
/// </summary>
public static class GalleryLandmarks
{
    public static IReadOnlyList<(string Name, Vector2 Point, Color Expected)> All { get; } =
    [
        ("background in the bottom margin", new Vector2(20, 1060), UiStyle.Background),
        ("background between the columns", new Vector2(624, 600), UiStyle.Background),
        ("face of the primary button", new Vector2(48 + 32 + 14, 160 + 124 + 36), UiStyle.Primary),
        ("face of the secondary button", new Vector2(48 + 32 + 10, 160 + 372 + 36), UiStyle.Secondary),
        ("empty part of the buttons card", new Vector2(48 + 16, 160 + 452), UiStyle.Panel),
        ("track of the switch that is on", new Vector2(1232 + 32 + 256 - 88 + 10, 484 + 96 + 28), UiStyle.Good),
        ("dimmed screen behind the previewed pop-up", new Vector2(48 + 32 + 10, 652 + 84 + 262), UiStyle.Mix(UiStyle.Background, new Color(0, 0, 0), 0.6f)),
    ];
}
