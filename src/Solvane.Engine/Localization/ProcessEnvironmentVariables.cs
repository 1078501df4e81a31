/*
 * Reads variables from the current process's environment; an unset name gives null.
 */
namespace Solvane.Engine.Localization;

public sealed class ProcessEnvironmentVariables : IEnvironmentVariables
{
    public string? Get(string name) => Environment.GetEnvironmentVariable(name);
}
