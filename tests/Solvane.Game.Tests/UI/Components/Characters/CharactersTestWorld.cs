using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Game.Tests.Features;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

/// <summary>
/// The game on the headless host with a UI system (its draw lists recorded) and the characters installed, one loaded
/// scene to put slots in, and the game's own looks, pictures and clips.
/// </summary>
internal sealed class CharactersTestWorld : IDisposable
{
    private const string SceneName = "Characters test";

    private readonly CompanyTestGame _game;

    public CharactersTestWorld()
    {
        _game = new CompanyTestGame(extraInstallers: [new EmployeeCharactersInstaller()], drawLists: Renderer);

        // A loaded company, so the calendar can run while a test resumes it.
        _game.CreateAndLoad();
        Ui = _game.Resolve<UiSystem>();
        var scenes = _game.Resolve<SceneManager>();
        scenes.RegisterScene(SceneName, _ => { });
        Scene = scenes.LoadAdditive(SceneName);
    }

    public RecordingDrawListRenderer Renderer { get; } = new();

    public UiSystem Ui { get; }

    public Scene Scene { get; }

    public MemoryLog Log => _game.Host.Log;

    public HeadlessTextureStore Textures => _game.Host.Backend.Textures;

    public GameDateService Calendar => _game.Calendar;

    public EmployeeFactory Factory => Resolve<EmployeeFactory>();

    public EmployeesSkinsConfig Skins => Resolve<EmployeesSkinsConfig>();

    public T Resolve<T>()
        where T : notnull => _game.Resolve<T>();

    /// <summary>The game's look of that skin and clothes ids.</summary>
    public EmployeeSkinLayersConfig Look(string skinId, string? wearId) =>
        Skins.GetVariableSkinLayersConfig(new EmployeeSkinVariableConfig { SkinId = skinId, WearId = wearId })!;

    public EmployeeContainer Slot(string name, bool isFront = true, EmployeeSortingOrderConfig? depths = null, Vector3? position = null)
    {
        var slot = Scene.CreateObject(name);
        slot.AddComponent(new Transform { LocalPosition = position ?? Vector3.Zero });
        return slot.AddComponent(new EmployeeContainer { IsFront = isFront, SortingOrderConfig = depths ?? EmployeeSortingOrderConfig.Front() });
    }

    /// <summary>Runs whole frames of the game loop, 60 a second.</summary>
    public void Frames(int count) => _game.Host.App.Run(count);

    public void Dispose() => _game.Dispose();
}

/// <summary>Keeps a copy of every draw list it is handed.</summary>
internal sealed class RecordingDrawListRenderer : IDrawListRenderer
{
    public List<DrawCommand[]> Lists { get; } = [];

    public void Render(DrawList drawList) => Lists.Add(drawList.Commands.ToArray());
}
