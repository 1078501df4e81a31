using Solvane.Engine.Serialization;

namespace Solvane.Utils;

/// <summary>
/// Deep copies through the save-file writer and reader, so a copy never shares an object with stored data and
/// copies exactly what a save would keep.
/// </summary>
public static class DeepCloneUtility
{
    public static T DeepClone<T>(T obj) => SaveDeepCopy.DeepCopy(obj);
}
