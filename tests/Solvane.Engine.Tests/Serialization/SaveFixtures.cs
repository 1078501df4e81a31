/*
 * Builds the object graphs that the serialization tests write, damage and read back. Common()
 * fills a CommonGraph, and Full() wraps a new one in a FullGraph together with enums, dictionaries
 * and a derived list; both get their ids from Id. The smaller nested types each carry one awkward
 * shape, such as a private field repeated in a subclass, a self-typed link or an object-typed
 * member. Each call creates new objects, so a test can alter its graph without touching another
 * test's.
 */
using Solvane.Engine.Serialization;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>Small model types of the shapes the game saves; [Serializable] so the reference formatter takes them too.</summary>
public static class SaveFixtures
{
    /// <summary>
    /// Horror skips to 7, so a value and its position in the list differ (position 2, value 7).
    /// Code that stored the position instead of the value would be caught by it.
    /// </summary>
    public enum Genre
    {
        Drama,
        Comedy,
        Horror = 7,
    }

    /// <summary>
    /// Lists the concrete types a reader may accept where a member is declared as IJob. The list
    /// follows the declared type: the safety tests expect a Writer to load through Box&lt;IJob&gt;
    /// but to be refused through the object-typed Holder.
    /// </summary>
    [SaveKnownTypes(typeof(Writer), typeof(Director))]
    public interface IJob
    {
    }

    [Serializable]
    public sealed class SerializedGuid
    {
        public string? _serializedGuid;
        public Guid Value;
    }

    [Serializable]
    public sealed class Contribution
    {
        public SerializedGuid? ActorId;
        public int Value;
    }

    [Serializable]
    [SaveKnownTypes(typeof(Star))]
    public class Person
    {
        public string? Name;
        public int Age;
        protected int Mood;
        /// <summary>
        /// Star declares a private field with the same name, so one Star object holds two separate
        /// _secret values. A serializer that keyed fields by bare name would mix them up; Common()
        /// sets them to 12 and 13 to tell them apart.
        /// </summary>
        private int _secret;

        public int BaseSecret { get => _secret; set => _secret = value; }

        /// <summary>
        /// Lets the object initializers in Common() set the protected field, which they could not
        /// reach directly.
        /// </summary>
        public int BaseMood { get => Mood; set => Mood = value; }
    }

    [Serializable]
    public sealed class Star : Person
    {
        public float Fame;
        private int _secret;

        public int OwnSecret { get => _secret; set => _secret = value; }
    }

    [Serializable]
    public sealed class Writer : IJob
    {
        public int Words;
    }

    [Serializable]
    public sealed class Director : IJob
    {
        public string? Style;
        public List<int>? Takes;
    }

    [Serializable]
    public sealed class Box<T>
    {
        public T? Item;
    }

    [Serializable]
    public sealed class GameSaveParticipantData<T>
    {
        public SerializedGuid? SaveId;
        public T? Model;
    }

    [Serializable]
    public sealed class GameSaveCollection<T> : List<GameSaveParticipantData<T>>
    {
    }

    /// <summary>
    /// Links to its own type, so tests can build chains of a chosen depth as well as cycles and
    /// shared nodes.
    /// </summary>
    [Serializable]
    public sealed class Node
    {
        public int Id;
        public Node? Next;
    }

    [Serializable]
    public sealed class Holder
    {
        /// <summary>
        /// Declared as object, so the root type says nothing about what may sit here. Tests use it
        /// to offer the reader a type that Holder does not make reachable.
        /// </summary>
        public object? Item;
    }

    [Serializable]
    public sealed class Decoy
    {
        public int Value;
    }

    [Serializable]
    public sealed class Pair
    {
        public int A;
        public string? B;
    }

    [Serializable]
    public sealed class Transient
    {
        public int Kept;
        [NonSerialized]
        public int Dropped;
    }

    /// <summary>Every shape whose encoding the reference formatter shares with ours.</summary>
    [Serializable]
    public sealed class CommonGraph
    {
        public int Int32;
        public long Int64;
        public float Single;
        public bool Flag;
        public string? Text;
        public string? NullText;
        public DateTime Local;
        public Guid Raw;
        public SerializedGuid? Id;
        public Contribution? Nested;
        public Contribution? NullNested;
        public List<int>? Ints;
        public List<string?>? Strings;
        public List<Guid>? Guids;
        public List<Contribution?>? Contributions;
        public List<int>? NullList;
        public Box<int>? IntBox;
        public Box<Contribution>? ClassBox;
        public IJob? Job;
        public IJob? OtherJob;
        public List<IJob>? Jobs;
        public List<Person>? People;
        /// <summary>
        /// Common() puts the same instance here and in SharedAgain, so the graph has one object
        /// with two references to it.
        /// </summary>
        public Contribution? Shared;
        public Contribution? SharedAgain;
    }

    /// <summary>The common shapes plus the ones where our encoding is our own.</summary>
    [Serializable]
    public sealed class FullGraph
    {
        public CommonGraph? Common;
        public Genre Genre;
        public Genre? MaybeGenre;
        /// <summary>
        /// Holds Drama, whose value is 0, while NoGenre stays null; a nullable enum that confused
        /// zero with null would lose one of the two.
        /// </summary>
        public Genre? ZeroGenre;
        public Genre? NoGenre;
        public List<Genre>? Genres;
        public GameSaveCollection<Contribution>? Collection;
        public Dictionary<string, Contribution>? ByName;
        public Dictionary<string, int>? Counts;
    }

    public static CommonGraph Common()
    {
        // Kept in a variable because both Shared and SharedAgain must receive this very instance;
        // two equal objects would not exercise shared references.
        var shared = new Contribution { ActorId = Id(7), Value = 70 };
        // NullText, NullNested and NullList are left unset so that null members are covered.
        // Strings repeats "a" around a null, Contributions has two nulls in a row, and Local
        // carries 1234567 extra ticks, a fraction finer than a millisecond.
        return new CommonGraph
        {
            Int32 = -123456,
            Int64 = long.MinValue + 5,
            Single = BitConverter.Int32BitsToSingle(0x3EAAAAAB),
            Flag = true,
            Text = "Première — 映画",
            Local = new DateTime(2024, 5, 1, 13, 45, 10, DateTimeKind.Local).AddTicks(1234567),
            Raw = new Guid("0f8fad5b-d9cb-469f-a165-70867728950e"),
            Id = Id(1),
            Nested = new Contribution { ActorId = Id(2), Value = 42 },
            Ints = [1, -2, int.MaxValue],
            Strings = ["a", null, "a", "b"],
            Guids = [Guid.Empty, new Guid("7c9e6679-7425-40de-944b-e07fc1f90ae7")],
            Contributions = [new Contribution { Value = 1 }, null, null, new Contribution { ActorId = Id(3), Value = 3 }],
            IntBox = new Box<int> { Item = 9 },
            ClassBox = new Box<Contribution> { Item = new Contribution { Value = 5 } },
            Job = new Writer { Words = 1200 },
            OtherJob = new Director { Style = "noir", Takes = [3, 4] },
            Jobs = [new Director { Style = "epic" }, new Writer { Words = 5 }],
            People =
            [
                new Person { Name = "Ann", Age = 30, BaseSecret = 11, BaseMood = 2 },
                new Star { Name = "Bo", Age = 41, Fame = 0.75f, BaseSecret = 12, OwnSecret = 13, BaseMood = 4 },
            ],
            Shared = shared,
            SharedAgain = shared,
        };
    }

    public static FullGraph Full()
    {
        // The second entry has an id but a null Model, so an empty slot inside the derived list is
        // covered too.
        var collection = new GameSaveCollection<Contribution>
        {
            new() { SaveId = Id(10), Model = new Contribution { Value = 100 } },
            new() { SaveId = Id(11), Model = null },
        };
        // NoGenre is left null on purpose of contrast with ZeroGenre. The dictionary keys go in
        // out of alphabetical order, so insertion order and sorted order can be told apart.
        return new FullGraph
        {
            Common = Common(),
            Genre = Genre.Horror,
            MaybeGenre = Genre.Comedy,
            ZeroGenre = Genre.Drama,
            Genres = [Genre.Comedy, Genre.Horror, Genre.Drama],
            Collection = collection,
            ByName = new Dictionary<string, Contribution> { ["zed"] = new() { Value = 1 }, ["amy"] = new() { Value = 2 } },
            Counts = new Dictionary<string, int> { ["b"] = 2, ["a"] = 1, ["c"] = 3 },
        };
    }

    /// <summary>
    /// The seed fills the first, second and last parts of the Guid, so Id(7) is
    /// 00000007-0007-0003-0102-030405060707. The first part keeps the whole int, so different seeds
    /// give different ids even where the short and byte casts drop bits.
    /// </summary>
    public static SerializedGuid Id(int seed) => new()
    {
        _serializedGuid = null,
        Value = new Guid(seed, (short)seed, 3, 1, 2, 3, 4, 5, 6, 7, (byte)seed),
    };
}
