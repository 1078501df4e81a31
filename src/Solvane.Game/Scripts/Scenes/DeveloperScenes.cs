using Solvane.Scenes.Characters;
using Solvane.Scenes.Gallery;

namespace Solvane.Scenes;

/// <summary>The developer scenes that "--scene NAME" can start instead of the game.</summary>
public static class DeveloperScenes
{
    public static IReadOnlyList<string> Names { get; } = [GalleryScene.Name, CharactersScene.Name];
}
