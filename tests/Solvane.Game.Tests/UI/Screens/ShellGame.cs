using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.UI.Screens;

/// <summary>
/// The whole game started headless, driven through the same input queue as the mouse and keyboard; paths are below
/// the screens root, as "--dump-ui" names them.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    public ShellGame(string? dataDirectory = null, IReadOnlyList<Installer>? extraInstallers = null)
    {
        Host = new TestGameHost(extraInstallers: extraInstallers, dataDirectory: dataDirectory);
        Host.App.Start();
        Input = new UiTestInput(Host.App.Ui, Host.Backend.Input, () => Host.App.RunFrame());
        Host.App.RunFrame();
    }

    public TestGameHost Host { get; }

    public UiTestInput Input { get; }

    public SceneObject ScreensRoot => Host.App.GameScene!.ScreensRoot!;

    public ScreenManager Screens => Scene<ScreenManager>();

    public IReadOnlyList<string> Stack => Screens.OpenScreens.Select(s => s.Def.Id).ToList();

    public string? Top => Screens.TopScreen?.Def.Id;

    public T Scene<T>()
        where T : notnull => Host.App.GameScene!.Context.Resolve<T>();

    public T Resolve<T>()
        where T : notnull => Host.Resolve<T>();

    public SceneObject Find(string path) => Input.Find(ScreensRoot, path);

    public void Click(string path) => Input.Click(ScreensRoot, path);

    /// <summary>Clicks a button of the main menu, opening the menu first by the studio hub's round button when the hub is on top.</summary>
    public void ClickMenu(string button)
    {
        if (Top == "Studio")
        {
            Click("Studio/Close");
            Frames(10);
        }

        Click($"MainMenu/Panel/{button}");
    }

    /// <summary>Clicks a text field and types into it.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        Input.Type(text);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.App.RunFrame();
    }

    /// <summary>Ends this run and leaves its files for the next.</summary>
    public string Quit()
    {
        Host.KeepDataDirectory = true;
        Dispose();
        return Host.DataDirectory;
    }

    public void Dispose() => Host.Dispose();
}
