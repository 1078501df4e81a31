using Solvane.Engine.Settings;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Configurations;

/// <summary>
/// The studio's rooms per level: the painted layers, the staff's and the cast's places, the indicator anchors and
/// the camera's framing, written by the tools' "studio-rooms" command with the pictures. Checked when it loads (see
/// <see cref="StudioRoomLayoutsValidation"/>); the pictures once the assets folder is known.
/// </summary>
public sealed class StudioRoomsSettingsInstaller : SettingsInstaller
{
    private StudioRoomLayoutsConfig? RoomLayoutsConfig = null;

    public StudioRoomsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void CheckRecords() =>
        StudioRoomLayoutsValidation.Check(Required(RoomLayoutsConfig, nameof(RoomLayoutsConfig)), nameof(RoomLayoutsConfig), (field, problem) => Invalid(field, problem));

    protected override void BindRecords()
    {
        var rooms = Required(RoomLayoutsConfig, nameof(RoomLayoutsConfig));
        Container.BindInstance(rooms);
        Container.BindInterfacesTo<StudioRoomLayoutsValidation>().AsSingle()
            .WithArguments(new StudioRoomLayoutsValidation.AssetPath(AssetPath, nameof(RoomLayoutsConfig)));
    }
}
