/*
 * Saves, loads and deep-copies a class object field by field. Initialize must run first: it turns
 * the saved fields into _fields and a matching _layout, which fix the member order of a written
 * record. WriteValue, CopyValue and ReadValue hand the object to the session, which deals with
 * references, while WriteRecord, CopyRecord and ReadRecord handle the contents of one object.
 * Writing and copying begin with reflection and change to compiled delegates once a budget of
 * field uses is spent, so each reflection method and its compiled twin must give the same result.
 */
using System.Formats.Nrbf;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Solvane.Engine.Serialization;

/// <summary>
/// A class of the game: a class record of its fields. The members are named and ordered as the platform's
/// formatter names them, so its files and ours read each other: the type's own fields and the public and
/// protected ones it inherits by their plain names, then each base class's non-public fields as "Base+name".
/// </summary>
internal sealed class SaveClassModel : SaveTypeModel
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Empty until Initialize runs. Names and models in _layout come from the same list, so
    /// position i means the same field in both.
    /// </summary>
    private SaveFieldModel[] _fields = [];
    private SaveClassLayout? _layout;
    private Action<SaveWriteSession, object>? _writeMembers;
    private Action<SaveCopySession, object, object>? _copyMembers;
    private int _reflectionBudget = SaveFieldModel.DefaultReflectionBudget;
    /// <summary>
    /// Counts field uses, not objects, and stops growing once the compiled delegate exists, because
    /// the null test in WriteRecord then short-circuits.
    /// </summary>
    private int _writes;
    private int _copies;

    public SaveClassModel(Type type)
        : base(type)
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.Class;

    public override bool IsReference => true;

    public override Assembly ClassInfoAssembly => Type.Assembly;

    /// <summary>
    /// Complete only after Initialize; before it _fields is empty and just the registrations on the
    /// class itself are returned.
    /// </summary>
    public override IEnumerable<Type> ReachableTypes =>
        KnownTypesOf(Type).Concat(_fields.SelectMany(f => KnownTypesOf(f.Field).Append(f.Field.FieldType)));

    public override void Initialize(SaveTypeCatalog catalog)
    {
        var fields = new List<SaveFieldModel>();
        foreach (var (field, name) in SavedFields(Type))
        {
            // ReadRecord finds values by member name, so two fields with one name would both be
            // given the same value from the file.
            if (fields.Exists(f => f.Name == name))
                throw new SaveFormatException($"{Type} has two saved fields named '{name}'.");
            fields.Add(new SaveFieldModel(field, name, catalog.GetModel(field.FieldType, field), catalog.ReflectionBudget));
        }

        _reflectionBudget = catalog.ReflectionBudget;

        _fields = [.. fields];
        // The layout must list names and models in the order of _fields, since a record's values
        // follow its header without names and are matched by position.
        _layout = new SaveClassLayout(
            SaveTypeNames.RecordName(Type),
            [.. fields.Select(f => f.Name)],
            [.. fields.Select(f => f.Model)],
            Type.Assembly);
    }

    public override void WriteAdditionalInfo(SaveWriteSession session) => session.WriteClassTypeInfo(_layout!.Name, Type.Assembly);

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteReference(this, value);

    public override void WriteRecord(SaveWriteSession session, object value, int id, int part)
    {
        // The header comes first: the member values written after it can be understood only
        // through the names and types it gives or refers to.
        session.WriteClassHeader(this, id, _layout!);
        // The whole object's field uses are added before the test. With a budget of 65,536 and 8
        // fields, 8,192 objects go through reflection (8 x 8,192 = 65,536) and the next one
        // compiles the writer.
        if (_writeMembers is null && Interlocked.Add(ref _writes, FieldUses) <= _reflectionBudget)
            WriteMembers(session, value);
        else
            (_writeMembers ??= CompileMemberWriter())(session, value);
    }

    /// <summary>
    /// The session's table returns the existing copy when the object was met before, and calls
    /// CopyRecord when it was not.
    /// </summary>
    public override object CopyValue(SaveCopySession session, object value) => session.CopyReference(this, value);

    /// <summary>A new object of the type, made without its constructor like a read one, with every saved field copied.</summary>
    public override object CopyRecord(SaveCopySession session, object value)
    {
        // No constructor or field initializer runs, so a field that is not saved holds its type's
        // default in the copy, whatever the source held.
        var target = RuntimeHelpers.GetUninitializedObject(Type);
        // Copies have their own counter and delegate, so a class that is often copied but seldom
        // written compiles just the copier.
        if (_copyMembers is null && Interlocked.Add(ref _copies, FieldUses) <= _reflectionBudget)
            CopyMembers(session, value, target);
        else
            (_copyMembers ??= CompileMemberCopier())(session, value, target);
        return target;
    }

    public override object? ReadValue(SaveReadSession session, object? raw) => session.ReadReference(this, raw);

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        if (record is not ClassRecord classRecord)
            throw SaveReadSession.Mismatch(this, record);
        // Fields are filled in after creation, by name, so the order of members in the file does
        // not matter here.
        var target = RuntimeHelpers.GetUninitializedObject(Type);
        foreach (var field in _fields)
        {
            // A field the file lacks keeps its default; members the type lacks are skipped.
            if (classRecord.HasMember(field.Name))
                field.Set(target, field.Model.ReadValue(session, classRecord.GetRawValue(field.Name)));
        }

        return target;
    }

    // A class without fields still costs a call a use.
    private int FieldUses => Math.Max(1, _fields.Length);

    /// <summary>
    /// Decides which fields exist for writing, copying and reading alike. A field marked
    /// NonSerialized is left out of all three.
    /// </summary>
    public static bool IsSaved(FieldInfo field) => !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);

    private static IEnumerable<(FieldInfo Field, string Name)> SavedFields(Type type)
    {
        // Without DeclaredOnly this returns the type's own fields and inherited public and
        // protected ones, but not private fields of base classes; the loop over the bases adds
        // those.
        foreach (var field in type.GetFields(InstanceFields))
        {
            if (IsSaved(field))
                yield return (field, field.Name);
        }

        var bases = new List<Type>();
        // Bases are collected from the nearest upwards, stopping before object, and their fields
        // are listed in that order.
        for (var parent = type.BaseType; parent is not null && parent != typeof(object); parent = parent.BaseType)
            bases.Add(parent);
        // If two bases share a simple name, all prefixes use the full name. For example A.Node and
        // B.Node would otherwise both give "Node+id", which Initialize rejects as a duplicate.
        var uniqueNames = bases.Select(b => b.Name).Distinct().Count() == bases.Count;
        foreach (var parent in bases)
        {
            var prefix = (uniqueNames ? parent.Name : parent.FullName) + "+";
            // Protected fields are matched here as well as above, so an inherited one is listed
            // twice: as "count" and as "Base+count". The names differ, so the duplicate check lets
            // both through.
            foreach (var field in parent.GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
            {
                if (IsSaved(field))
                    yield return (field, prefix + field.Name);
            }
        }
    }

    /// <summary>What <see cref="CompileMemberCopier"/> compiles, through reflection.</summary>
    private void CopyMembers(SaveCopySession session, object source, object target)
    {
        foreach (var field in _fields)
        {
            var value = field.Field.GetValue(source);
            // The declared type decides, not the value's. A string in an object field therefore
            // goes through CopyMember, which returns it unchanged; a null reference comes back as
            // null.
            if (!field.Field.FieldType.IsValueType && field.Model is not SaveStringModel)
                value = session.CopyMember(field.Model, value);
            // Reflection can also set readonly instance fields, so no special case is needed here,
            // unlike in the compiled copier.
            field.Field.SetValue(target, value);
        }
    }

    /// <summary>What <see cref="CompileMemberWriter"/> compiles, through reflection.</summary>
    private void WriteMembers(SaveWriteSession session, object value)
    {
        foreach (var field in _fields)
        {
            var member = field.Field.GetValue(value);
            // The cases must match those in CompileMemberWriter; otherwise the bytes written for a
            // class would change once its budget is spent.
            switch (field.Model)
            {
                // Primitive fields cannot be null, so the boxed member is present, and its raw
                // value goes to the buffer with no record around it.
                case SavePrimitiveModel primitive:
                    primitive.WriteRaw(session.Buffer, member!);
                    break;
                case SaveEnumModel enumeration:
                    enumeration.Underlying.WriteRaw(session.Buffer, member!);
                    break;
                case SaveStringModel:
                    session.WriteString((string?)member);
                    break;
                case SaveGuidModel:
                    session.WriteGuid((Guid)member!);
                    break;
                default:
                    // The field's model is passed as the declared type, since the object found in
                    // the field may be of another type.
                    session.WriteMember(field.Model, member);
                    break;
            }
        }
    }

    private Action<SaveCopySession, object, object> CompileMemberCopier()
    {
        var session = Expression.Parameter(typeof(SaveCopySession), "session");
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var from = Expression.Variable(Type, "from");
        var to = Expression.Variable(Type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, Type)),
            Expression.Assign(to, Expression.Convert(target, Type)),
        };
        // Looked up by name alone, so CopyMember must remain the single public method of that
        // name; an overload would make the lookup ambiguous and throw.
        var copyMember = typeof(SaveCopySession).GetMethod(nameof(SaveCopySession.CopyMember))!;
        foreach (var field in _fields)
        {
            Expression value = Expression.Field(from, field.Field);
            // Values and strings are taken as they are; every reference goes through the session.
            if (!field.Field.FieldType.IsValueType && field.Model is not SaveStringModel)
            {
                // CopyMember returns object, so the result is cast back to the field's type before
                // it can be assigned.
                value = Expression.Convert(
                    Expression.Call(session, copyMember, Expression.Constant(field.Model, typeof(SaveTypeModel)), Expression.Convert(value, typeof(object))),
                    field.Field.FieldType);
            }

            // An expression tree cannot assign a readonly field. Those go through
            // SaveFieldModel.Set, which uses FieldInfo.SetValue; others are assigned directly.
            body.Add(field.Field.IsInitOnly
                ? Expression.Call(
                    Expression.Constant(field),
                    typeof(SaveFieldModel).GetMethod(nameof(SaveFieldModel.Set))!,
                    to,
                    Expression.Convert(value, typeof(object)))
                : Expression.Assign(Expression.Field(to, field.Field), value));
        }

        // The two casts at the start keep the block non-empty even for a class without fields. Its
        // last value is dropped because the delegate returns nothing.
        var block = Expression.Block([from, to], body);
        return Expression.Lambda<Action<SaveCopySession, object, object>>(block, session, source, target).Compile();
    }

    private Action<SaveWriteSession, object> CompileMemberWriter()
    {
        var session = Expression.Parameter(typeof(SaveWriteSession), "session");
        var target = Expression.Parameter(typeof(object), "target");
        var typed = Expression.Variable(Type, "typed");
        var buffer = Expression.Variable(typeof(SaveBuffer), "buffer");
        // The cast and the Buffer lookup are done once per object, and the member writes that
        // follow share the two locals.
        var body = new List<Expression>
        {
            Expression.Assign(typed, Expression.Convert(target, Type)),
            Expression.Assign(buffer, Expression.Property(session, nameof(SaveWriteSession.Buffer))),
        };
        foreach (var field in _fields)
        {
            Expression access = Expression.Field(typed, field.Field);
            // Primitives, enumerations and Guids are passed unboxed to typed methods, which the
            // reflection path cannot do. An enumeration is first converted to its underlying
            // number.
            body.Add(field.Model switch
            {
                SavePrimitiveModel primitive => Expression.Call(buffer, primitive.BufferWriter, access),
                SaveEnumModel enumeration => Expression.Call(
                    buffer, enumeration.Underlying.BufferWriter, Expression.Convert(access, enumeration.Underlying.Type)),
                SaveStringModel => Expression.Call(session, nameof(SaveWriteSession.WriteString), null, access),
                SaveGuidModel => Expression.Call(session, nameof(SaveWriteSession.WriteGuid), null, access),
                _ => Expression.Call(
                    session,
                    nameof(SaveWriteSession.WriteMember),
                    null,
                    Expression.Constant(field.Model, typeof(SaveTypeModel)),
                    Expression.Convert(access, typeof(object))),
            });
        }

        var block = Expression.Block([typed, buffer], body);
        return Expression.Lambda<Action<SaveWriteSession, object>>(block, session, target).Compile();
    }
}
