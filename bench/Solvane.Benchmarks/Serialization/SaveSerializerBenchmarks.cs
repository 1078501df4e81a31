/*
 * Compares the save serializer with BinaryFormatter on one shared object graph. Setup writes that
 * graph once with each and keeps the two byte arrays, which the read benchmarks decode; the write
 * benchmarks reuse a single output stream, and the deep copy works straight from the graph.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Solvane.Engine.Serialization;

namespace Solvane.Benchmarks.Serialization;

/// <summary>Our save writer, reader and deep copy against the platform's old formatter on a late-game save.</summary>
[MemoryDiagnoser]
public class SaveSerializerBenchmarks
{
    private readonly BinarySaveSerializer _serializer = new();
    private readonly MemoryStream _output = new();
    private SaveBenchFixtures.SaveRoot _save = null!;
    private byte[] _ourBytes = [];
    private byte[] _referenceBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        // Has to come before the BinaryFormatter call below, which throws while the switch is off.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _save = SaveBenchFixtures.LateGame();
        _serializer.Serialize(_output, _save);
        _ourBytes = _output.ToArray();
        // SetLength(0) also moves the position back to the start but keeps the buffer, so later
        // writes reuse its capacity.
        _output.SetLength(0);
        new BinaryFormatter().Serialize(_output, _save);
        _referenceBytes = _output.ToArray();
        Console.WriteLine($"// save sizes: ours {_ourBytes.Length} bytes, reference {_referenceBytes.Length} bytes");
    }

    [Benchmark]
    public long OurWrite()
    {
        _output.SetLength(0);
        _serializer.Serialize(_output, _save);
        return _output.Length;
    }

    [Benchmark]
    public long ReferenceWrite()
    {
        _output.SetLength(0);
        new BinaryFormatter().Serialize(_output, _save);
        return _output.Length;
    }

    /// <summary>
    /// A new stream per call starts at position 0 and wraps the array without copying it.
    /// </summary>
    [Benchmark]
    public object? OurRead() => _serializer.Deserialize(new MemoryStream(_ourBytes), typeof(SaveBenchFixtures.SaveRoot));

    [Benchmark]
    public object ReferenceRead() => new BinaryFormatter().Deserialize(new MemoryStream(_referenceBytes));

    [Benchmark]
    public object OurDeepCopy() => _serializer.DeepCopy(_save);
}
