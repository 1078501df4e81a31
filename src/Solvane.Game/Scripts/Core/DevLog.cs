using Solvane.Engine.Runtime;

namespace Solvane.Core;

/// <summary>Developer-only logging shortcut. Nothing in the shipped game calls it.</summary>
public static class DevLog
{
    private static IEngineLog? _log;

    /// <summary>Set by the project context when it starts.</summary>
    internal static void Attach(IEngineLog log) => _log = log;

    public static void Log(string message) => _log?.Info(message);

    public static void Log(string message, SceneObject context) => _log?.Info($"{message} ({context.Name})");
}
