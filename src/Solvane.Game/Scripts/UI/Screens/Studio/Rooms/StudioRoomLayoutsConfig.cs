namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// The rooms of every studio level, painted by the tools' "studio-rooms" command together with this data, so the
/// desks in the pictures and the slots here always agree.
/// </summary>
public sealed class StudioRoomLayoutsConfig
{
    /// <summary>Scale of a character slot: the rigs are a little under one world unit tall at 1.</summary>
    public float CharacterScale = 1f;

    /// <summary>By studio level, from 1.</summary>
    public Dictionary<int, StudioLevelRoomLayouts>? Levels;

    /// <summary>The office, or the shooting stage, of a level; false for a level the data does not have.</summary>
    public bool TryGet(int level, bool useShootingStage, out StudioRoomLayout layout)
    {
        var rooms = Levels?.GetValueOrDefault(level);
        layout = (useShootingStage ? rooms?.ShootingStage : rooms?.Office)!;
        return layout is not null;
    }
}
