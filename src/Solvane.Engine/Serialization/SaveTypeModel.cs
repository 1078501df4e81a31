using System.Formats.Nrbf;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>How one type is written into and read from save records; built once per type and cached.</summary>
internal abstract class SaveTypeModel
{
    protected SaveTypeModel(Type type)
    {
        Type = type;
    }

    public Type Type { get; }

    /// <summary>How a member or array declared as this type is described in member type info.</summary>
    public abstract NrbfBinaryType BinaryType { get; }

    /// <summary>Records of this type have an identity: they are written once and referenced.</summary>
    public virtual bool IsReference => false;

    /// <summary>The library a <see cref="NrbfBinaryType.Class"/> description names.</summary>
    public virtual Assembly? ClassInfoAssembly => null;

    /// <summary>Types a value of this type can bring along, for the allow-list of a root.</summary>
    public virtual IEnumerable<Type> ReachableTypes => [];

    /// <summary>Second step of building, after the model is cached, so recursive types resolve.</summary>
    public virtual void Initialize(SaveTypeCatalog catalog)
    {
    }

    public virtual void WriteAdditionalInfo(SaveWriteSession session)
    {
    }

    /// <summary>Writes a non-null value whose runtime type is this one into a member or element slot.</summary>
    public abstract void WriteValue(SaveWriteSession session, object value);

    /// <summary>Writes the top-level record (or one of its parts) of a referenced value.</summary>
    public virtual void WriteRecord(SaveWriteSession session, object value, int id, int part) =>
        throw new InvalidOperationException($"{Type} has no record of its own.");

    /// <summary>Maps a member or element value (primitive, string, null or record) onto this declared type.</summary>
    public abstract object? ReadValue(SaveReadSession session, object? raw);

    /// <summary>Maps a record whose type resolved to this one.</summary>
    public virtual object ReadRecord(SaveReadSession session, SerializationRecord record) =>
        throw SaveReadSession.Mismatch(this, record);

    /// <summary>
    /// A copy of a non-null value whose runtime type is this one, as writing and reading it back would give. Plain
    /// values (numbers, enumerations, strings, Guids) are immutable and are their own copy.
    /// </summary>
    public virtual object CopyValue(SaveCopySession session, object value) => value;

    /// <summary>Builds the copy of a referenced value; what it references is copied through the session.</summary>
    public virtual object CopyRecord(SaveCopySession session, object value) =>
        throw new InvalidOperationException($"{Type} has no record of its own.");

    protected static IEnumerable<Type> KnownTypesOf(MemberInfo member) =>
        member.GetCustomAttributes<SaveKnownTypesAttribute>(inherit: false).SelectMany(a => a.Types);
}
