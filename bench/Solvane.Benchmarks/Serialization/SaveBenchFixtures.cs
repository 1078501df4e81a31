/*
 * Defines a small save model and fills it with repeatable late-game data for the serializer
 * benchmarks. LateGame creates one seeded Random and passes it down through Slot, NewMovie,
 * NewActor and NewId, so the values depend on the exact order of the draws. The shapes are chosen
 * to vary what a serializer meets: nullable enums, wrapped and bare Guids, lists of values and
 * objects, an interface field, a base class with a subclass, and a generic list subclass.
 */
using Solvane.Engine.Serialization;

namespace Solvane.Benchmarks.Serialization;

/// <summary>Model shapes of a late-game save, small copies of the test fixtures.</summary>
public static class SaveBenchFixtures
{
    /// <summary>
    /// The fixtures cast index % 4 to this enum, so they count on four members numbered 0 to 3.
    /// </summary>
    public enum Genre
    {
        Drama,
        Comedy,
        Action,
        Horror,
    }

    /// <summary>
    /// Employee.Job is declared as this interface, so the concrete class can't be told from the
    /// field; the attribute lists the two classes it may hold.
    /// </summary>
    [SaveKnownTypes(typeof(WriterJob), typeof(DirectorJob))]
    public interface IJob
    {
    }

    /// <summary>
    /// NewId sets only Value, so the string field stays null in this data.
    /// </summary>
    [Serializable]
    public sealed class SerializedGuid
    {
        public string? _serializedGuid;
        public Guid Value;
    }

    [Serializable]
    public sealed class Budget
    {
        public long Production;
        public long Marketing;
        public float Overrun;
    }

    [Serializable]
    public sealed class Movie
    {
        public SerializedGuid? Id;
        public string? Title;
        public Genre Genre;
        public Genre? SubGenre;
        public DateTime Released;
        public float Rating;
        public long Revenue;
        public Budget? Budget;
        public List<int>? WeeklyTickets;
        public List<Genre>? Tags;
        public List<SerializedGuid>? Actors;
        public List<Guid>? Crew;
    }

    /// <summary>
    /// Roster is a list of Actor that also holds StarActor objects, so the subclass is named here
    /// as a known type.
    /// </summary>
    [Serializable]
    [SaveKnownTypes(typeof(StarActor))]
    public class Actor
    {
        public SerializedGuid? Id;
        public string? Name;
        public int Level;
        public int Experience;
        public List<int>? Skills;
    }

    [Serializable]
    public sealed class StarActor : Actor
    {
        public float Fame;
        public long Fee;
    }

    [Serializable]
    public sealed class WriterJob : IJob
    {
        public int Pages;
    }

    [Serializable]
    public sealed class DirectorJob : IJob
    {
        public string? Style;
        public List<int>? Awards;
    }

    [Serializable]
    public sealed class Employee
    {
        public SerializedGuid? Id;
        public string? Name;
        public int Salary;
        public IJob? Job;
    }

    [Serializable]
    public sealed class YearRecord
    {
        public int Year;
        public long Income;
        public long Costs;
        public int Fans;
        public List<int>? MonthlyIncome;
    }

    [Serializable]
    public sealed class SlotModel
    {
        public List<YearRecord>? Years;
        public List<Movie>? Movies;
        public List<Actor>? Roster;
        public List<Employee>? Staff;
    }

    [Serializable]
    public sealed class SlotEntry<T>
    {
        public SerializedGuid? SaveId;
        public T? Model;
    }

    /// <summary>
    /// Adds nothing to List, but makes the collection a type of its own, so a serializer meets a
    /// generic subclass instead of a plain list.
    /// </summary>
    [Serializable]
    public sealed class SlotCollection<T> : List<SlotEntry<T>>
    {
    }

    [Serializable]
    public sealed class SaveRoot
    {
        public SlotCollection<SlotModel>? Slots;
    }

    /// <summary>Three companies with two slots each, forty years, 200 movies, 60 actors and a staff per slot.</summary>
    public static SaveRoot LateGame()
    {
        // The fixed seed repeats the same data on each run. Adding, removing or reordering a draw
        // anywhere below changes every value drawn after it, and with them possibly the save size,
        // so results from before and after are no longer like for like.
        var random = new Random(20240501);
        var slots = new SlotCollection<SlotModel>();
        for (var slot = 0; slot < 6; slot++)
            slots.Add(new SlotEntry<SlotModel> { SaveId = NewId(random), Model = Slot(random) });
        return new SaveRoot { Slots = slots };
    }

    /// <summary>
    /// The spreads run their queries at once, in the order written: years 1960 to 1999, then
    /// movies, roster and staff. Of the 12 employees, those with an even index get a WriterJob and
    /// the odd ones a DirectorJob, six of each.
    /// </summary>
    private static SlotModel Slot(Random random) => new()
    {
        Years = [.. Enumerable.Range(1960, 40).Select(year => new YearRecord
        {
            Year = year,
            Income = random.NextInt64(1_000_000_000),
            Costs = random.NextInt64(1_000_000_000),
            Fans = random.Next(10_000_000),
            MonthlyIncome = [.. Enumerable.Range(0, 12).Select(_ => random.Next())],
        })],
        Movies = [.. Enumerable.Range(0, 200).Select(i => NewMovie(random, i))],
        Roster = [.. Enumerable.Range(0, 60).Select(i => NewActor(random, i))],
        Staff = [.. Enumerable.Range(0, 12).Select(i => new Employee
        {
            Id = NewId(random),
            Name = "Employee " + i,
            Salary = random.Next(1000, 9000),
            Job = i % 2 == 0 ? new WriterJob { Pages = i } : new DirectorJob { Style = "Style " + (i % 3), Awards = [i, i + 1] },
        })],
    };

    /// <summary>
    /// Index 45 gives genre 1 (Comedy), no sub-genre because 45 divides by 3, and a release in
    /// October 1965 (1960 + 5, month 1 + 9). Where there is a sub-genre, it is Drama or Comedy
    /// only.
    /// </summary>
    private static Movie NewMovie(Random random, int index) => new()
    {
        Id = NewId(random),
        Title = "Movie title number " + index,
        Genre = (Genre)(index % 4),
        SubGenre = index % 3 == 0 ? null : (Genre)(index % 2),
        Released = new DateTime(1960 + (index % 40), 1 + (index % 12), 1, 0, 0, 0, DateTimeKind.Local),
        Rating = (float)random.NextDouble(),
        Revenue = random.NextInt64(),
        Budget = new Budget { Production = random.Next(), Marketing = random.Next(), Overrun = (float)random.NextDouble() },
        WeeklyTickets = [.. Enumerable.Range(0, 20).Select(_ => random.Next(100_000))],
        Tags = [(Genre)(index % 4), (Genre)((index + 1) % 4)],
        Actors = [.. Enumerable.Range(0, 5).Select(_ => NewId(random))],
        Crew = [.. Enumerable.Range(0, 4).Select(_ => NewId(random).Value)],
    };

    private static Actor NewActor(Random random, int index)
    {
        // Every fifth actor is a star, 12 of the 60 in a slot. A star draws Fame and Fee before
        // the shared fields, so changing this ratio also shifts all later random values.
        Actor actor = index % 5 == 0
            ? new StarActor { Fame = (float)random.NextDouble(), Fee = random.NextInt64(1_000_000) }
            : new Actor();
        actor.Id = NewId(random);
        actor.Name = "Actor " + index;
        actor.Level = random.Next(10);
        actor.Experience = random.Next(1000);
        actor.Skills = [.. Enumerable.Range(0, 6).Select(_ => random.Next(100))];
        return actor;
    }

    private static SerializedGuid NewId(Random random)
    {
        // The Guid constructor accepts exactly 16 bytes and throws for any other length.
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new SerializedGuid { Value = new Guid(bytes) };
    }
}
