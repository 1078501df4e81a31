namespace Solvane.Engine.Serialization;

/// <summary>The deep copy every store and service copies models through: the save writer, then the save reader.</summary>
public static class SaveDeepCopy
{
    private static readonly BinarySaveSerializer Serializer = new();

    public static T DeepCopy<T>(T value) => Serializer.DeepCopy(value);
}
