using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The bytes of one file being written, little-endian as the format wants, in a pooled array, or in an array of the
/// caller's that is replaced by a larger one (never pooled) when it fills up.
/// </summary>
internal sealed class SaveBuffer : IDisposable
{
    private readonly bool _pooled;
    private byte[] _data;
    private int _length;

    public SaveBuffer(int initialCapacity = 4096)
    {
        _data = ArrayPool<byte>.Shared.Rent(initialCapacity);
        _pooled = true;
    }

    /// <summary>Writes into <paramref name="target"/> from its start; <see cref="Data"/> is the array that holds the file.</summary>
    public SaveBuffer(byte[] target)
    {
        _data = target;
    }

    public int Length => _length;

    public byte[] Data => _data;

    public ReadOnlySpan<byte> Written => _data.AsSpan(0, _length);

    public void WriteByte(byte value)
    {
        if (_length == _data.Length)
            Grow(1);
        _data[_length++] = value;
    }

    public void WriteRecordType(NrbfRecordType type) => WriteByte((byte)type);

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteSByte(sbyte value) => WriteByte((byte)value);

    public void WriteInt16(short value) => WriteRaw(value);

    public void WriteUInt16(ushort value) => WriteRaw(value);

    public void WriteInt32(int value) => WriteRaw(value);

    public void WriteUInt32(uint value) => WriteRaw(value);

    public void WriteInt64(long value) => WriteRaw(value);

    public void WriteUInt64(ulong value) => WriteRaw(value);

    public void WriteSingle(float value) => WriteRaw(value);

    public void WriteDouble(double value) => WriteRaw(value);

    public void WriteTimeSpan(TimeSpan value) => WriteInt64(value.Ticks);

    /// <summary>The raw 64-bit value with the kind bits, so a local time reads back as local.</summary>
    public void WriteDateTime(DateTime value) => WriteUInt64(Unsafe.As<DateTime, ulong>(ref value));

    public void WriteGuid(Guid value)
    {
        // Little-endian layout of the Guid is exactly its members _a.._k in order.
        value.TryWriteBytes(Reserve(16));
        _length += 16;
    }

    /// <summary>A length-prefixed string: 7-bit encoded byte count, then UTF-8.</summary>
    public void WriteString(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        var count = (uint)byteCount;
        var span = Reserve(5 + byteCount);
        var prefix = 0;
        while (count >= 0x80)
        {
            span[prefix++] = (byte)(count | 0x80);
            count >>= 7;
        }

        span[prefix++] = (byte)count;
        Encoding.UTF8.GetBytes(value, span[prefix..]);
        _length += prefix + byteCount;
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        _length += bytes.Length;
    }

    public void WritePrimitives<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        EnsureLittleEndian();
        WriteBytes(MemoryMarshal.AsBytes(values));
    }

    public void Dispose()
    {
        var data = _data;
        _data = [];
        _length = 0;
        if (_pooled && data.Length > 0)
            ArrayPool<byte>.Shared.Return(data);
    }

    private static void EnsureLittleEndian()
    {
        if (!BitConverter.IsLittleEndian)
            throw new PlatformNotSupportedException("Save files are written on little-endian machines only.");
    }

    private void WriteRaw<T>(T value)
        where T : unmanaged
    {
        EnsureLittleEndian();
        MemoryMarshal.Write(Reserve(Unsafe.SizeOf<T>()), in value);
        _length += Unsafe.SizeOf<T>();
    }

    private Span<byte> Reserve(int count)
    {
        if (_data.Length - _length < count)
            Grow(count);
        return _data.AsSpan(_length, count);
    }

    private void Grow(int needed)
    {
        var size = Math.Max(Math.Max(_data.Length * 2, 4096), _length + needed);
        var bigger = _pooled ? ArrayPool<byte>.Shared.Rent(size) : new byte[size];
        _data.AsSpan(0, _length).CopyTo(bigger);
        if (_pooled)
            ArrayPool<byte>.Shared.Return(_data);
        _data = bigger;
    }
}
