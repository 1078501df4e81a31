using Solvane.Scenes.Characters;
using Solvane.Scenes.Gallery;
using Solvane.Scenes.StudioRooms;

namespace Solvane.Scenes;

/// <summary>The developer scenes that "--scene NAME" can start instead of the game.</summary>
public static class DeveloperScenes
{
    public static IReadOnlyList<string> Names { get; } = [GalleryScene.Name, CharactersScene.Name, StudioRoomsScene.Name];

    /// <summary>Whether "--scene" names one of them; the studio rooms also take a room after the name ("studio-rooms:4:stage").</summary>
    public static bool IsKnown(string? name) => name is not null && (Names.Contains(name) || StudioRoomsScene.TryParse(name, out _));
}
