namespace Solvane.Engine.Serialization;

/// <summary>
/// The deep copy every store and service copies models through: what writing the value as a save and reading it
/// back would give, made directly (see <see cref="BinarySaveSerializer.DeepCopy{T}"/>).
/// </summary>
public static class SaveDeepCopy
{
    private static readonly BinarySaveSerializer Serializer = new();

    public static T DeepCopy<T>(T value) => Serializer.DeepCopy(value);
}
