namespace Solvane.Engine.Localization;

/// <summary>Reads the process environment; tests give their own values.</summary>
public interface IEnvironmentVariables
{
    /// <summary>The variable's value, or null when it is not set.</summary>
    string? Get(string name);
}
