using System.Runtime.Serialization.Formatters.Binary;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>The platform's old formatter, used only to check that its files and ours read each other.</summary>
public static class ReferenceFormatter
{
    public static byte[] Write(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Read(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));
}
