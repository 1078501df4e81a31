/*
 * Saves, loads and deep-copies a string-keyed dictionary as one class record that points to two
 * arrays. Initialize must run first, as it fetches the array models whose codecs handle the
 * elements. WriteRecord serves all three records: the first call writes the header and queues the
 * two arrays, and calls with a part number write the arrays themselves. Keys and values are paired
 * by index, so both arrays must follow the same enumeration order and have equal length.
 */
using System.Buffers;
using System.Formats.Nrbf;

namespace Solvane.Engine.Serialization;

/// <summary>
/// A string-keyed dictionary: a platform class record of the dictionary type with two members, <c>keys</c> (a
/// string array) and <c>values</c> (an element array), in the dictionary's enumeration order, which is insertion
/// order for the add-only dictionaries the game keeps.
/// </summary>
internal sealed class SaveDictionaryModel<TValue> : SaveTypeModel
{
    private const string KeysMember = "keys";
    private const string ValuesMember = "values";
    /// <summary>
    /// Part numbers given to EnqueuePart and tested in WriteRecord; any other number means the
    /// dictionary's own record.
    /// </summary>
    private const int KeysPart = 1;
    private const int ValuesPart = 2;

    private SaveArrayModel<string?>? _keys;
    private SaveArrayModel<TValue>? _values;
    private SaveClassLayout? _layout;

    public SaveDictionaryModel()
        : base(typeof(Dictionary<string, TValue>))
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.SystemClass;

    public override bool IsReference => true;

    public override IEnumerable<Type> ReachableTypes => [typeof(TValue)];

    public override void Initialize(SaveTypeCatalog catalog)
    {
        _keys = (SaveArrayModel<string?>)catalog.GetModel(typeof(string[]));
        _values = (SaveArrayModel<TValue>)catalog.GetModel(typeof(TValue[]));
        // The member order here must match the order of the two references in WriteRecord. No
        // library is given because the dictionary is a platform type.
        _layout = new SaveClassLayout(
            SaveTypeNames.RecordName(Type), [KeysMember, ValuesMember], [_keys, _values], library: null);
    }

    /// <summary>
    /// A system class is described by its name alone, without the library that a game class needs.
    /// </summary>
    public override void WriteAdditionalInfo(SaveWriteSession session) => session.Buffer.WriteString(_layout!.Name);

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteReference(this, value);

    public override void WriteRecord(SaveWriteSession session, object value, int id, int part)
    {
        var dictionary = (Dictionary<string, TValue>)value;
        switch (part)
        {
            case KeysPart:
                // Keys and Values enumerate in the same order as long as the dictionary is not
                // changed between the two parts, which keeps key i beside value i.
                WritePart<string?>(session, id, dictionary.Keys, dictionary.Count, _keys!.Codec);
                break;
            case ValuesPart:
                WritePart(session, id, dictionary.Values, dictionary.Count, _values!.Codec);
                break;
            default:
                session.WriteClassHeader(this, id, _layout!);
                var buffer = session.Buffer;
                buffer.WriteRecordType(NrbfRecordType.MemberReference);
                // EnqueuePart supplies the id that the reference holds, and the array record is
                // later written under that id.
                buffer.WriteInt32(session.EnqueuePart(this, dictionary, KeysPart));
                buffer.WriteRecordType(NrbfRecordType.MemberReference);
                buffer.WriteInt32(session.EnqueuePart(this, dictionary, ValuesPart));
                break;
        }
    }

    public override object CopyValue(SaveCopySession session, object value) => session.CopyReference(this, value);

    public override object CopyRecord(SaveCopySession session, object value)
    {
        var source = (Dictionary<string, TValue>)value;
        // Built with the default string comparer, as ReadRecord does, so a copy behaves like a
        // dictionary read from a file.
        var copy = new Dictionary<string, TValue>(source.Count);
        var values = _values!.Codec;
        // The codec copies between spans, so a one-element array serves as its target and is
        // reused for each entry.
        Span<TValue> one = new TValue[1];
        foreach (var (key, item) in source)
        {
            // Wraps the loop variable as a span of length one, so no source array is needed. Keys
            // are strings and are shared as they are.
            values.Copy(session, new ReadOnlySpan<TValue>(in item), one);
            copy.Add(key, one[0]);
        }

        return copy;
    }

    public override object? ReadValue(SaveReadSession session, object? raw) => session.ReadReference(this, raw);

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        // Both members must be arrays; a null or any other value in either is reported as a
        // mismatch.
        if (record is not ClassRecord classRecord ||
            classRecord.GetRawValue(KeysMember) is not ArrayRecord keyRecord ||
            classRecord.GetRawValue(ValuesMember) is not ArrayRecord valueRecord)
            throw SaveReadSession.Mismatch(this, record);
        var count = session.CheckArrayLength(keyRecord);
        // Compared before anything is allocated: 3 keys with 2 values fails here, so the loop
        // below can index both arrays by one counter.
        if (session.CheckArrayLength(valueRecord) != count)
            throw new SaveFormatException($"The keys and values of a {Type} differ in number.");
        var keys = new string?[count];
        var values = new TValue[count];
        _keys!.Codec.Read(session, keyRecord, keys);
        _values!.Codec.Read(session, valueRecord, values);
        var dictionary = new Dictionary<string, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            // TryAdd returns false for a key already present, so the keys "a", "b", "a" fail at
            // index 2 instead of overwriting the first value.
            if (keys[i] is not { } key || !dictionary.TryAdd(key, values[i]))
                throw new SaveFormatException($"A {Type} holds a null or repeated key.");
        }

        return dictionary;
    }

    private static void WritePart<TItem>(
        SaveWriteSession session, int id, IEnumerable<TItem> source, int count, SaveArrayCodec<TItem> codec)
    {
        // The codec needs contiguous items, which the key and value collections do not offer. The
        // pool may return a longer array than asked for, so just the first count items are passed
        // on.
        var items = ArrayPool<TItem>.Shared.Rent(count);
        try
        {
            var index = 0;
            foreach (var item in source)
                items[index++] = item;
            codec.WriteRecord(session, id, items.AsSpan(0, count));
        }
        finally
        {
            // Cleared even when writing fails, so the shared pool does not keep keys and values of
            // the game alive.
            ArrayPool<TItem>.Shared.Return(items, clearArray: true);
        }
    }
}
