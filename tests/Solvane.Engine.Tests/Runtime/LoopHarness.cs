/*
 * Joins a MemoryLog, a GameLoop and a SceneManager, and advances them only when RunFrames passes a
 * delta to the loop. Errors the loop logs are read back through Exceptions.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

/// <summary>A loop, its log and a scene manager, driven by hand at 60 Hz unless told otherwise.</summary>
internal sealed class LoopHarness
{
    public const float Frame60 = 1f / 60f;

    public LoopHarness()
    {
        Loop = new GameLoop(Log);
        Scenes = new SceneManager(Loop);
    }

    public MemoryLog Log { get; } = new();

    public GameLoop Loop { get; }

    public SceneManager Scenes { get; }

    public Scene LoadScene(string name = "Test", Action<Scene>? build = null)
    {
        // Registering a name twice throws, so a test that loads several scenes must give each its
        // own name.
        Scenes.RegisterScene(name, build ?? (_ => { }));
        return Scenes.LoadAdditive(name);
    }

    public void RunFrames(int count, float delta = Frame60)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame(delta);
    }

    public IReadOnlyList<LogEntry> Exceptions => Log.OfLevel(LogLevel.Exception);
}
