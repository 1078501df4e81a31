namespace Solvane.Engine.Settings;

/// <summary>
/// Marks a field that the settings asset must not set (one filled from a CSV table, say); a JSON key naming it is an error.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NotInSettingsAssetAttribute : Attribute
{
}
