using System.Formats.Nrbf;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>Writes and reads the element array of one element type, for arrays, lists and dictionaries.</summary>
internal abstract class SaveArrayCodec<T>
{
    /// <summary>How a member holding such an array is described in member type info.</summary>
    public abstract NrbfBinaryType MemberBinaryType { get; }

    public virtual Assembly? ClassInfoAssembly => null;

    public virtual void WriteMemberAdditionalInfo(SaveWriteSession session)
    {
    }

    public abstract void WriteRecord(SaveWriteSession session, int id, ReadOnlySpan<T> items);

    /// <summary>Fills <paramref name="destination"/> with copies of the elements of <paramref name="source"/>.</summary>
    public virtual void Copy(SaveCopySession session, ReadOnlySpan<T> source, Span<T> destination) => source.CopyTo(destination);

    /// <summary>Fills <paramref name="destination"/> from the first elements of the record.</summary>
    public abstract void Read(SaveReadSession session, ArrayRecord record, Span<T> destination);
}
