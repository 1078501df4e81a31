/*
 * Tests how SettingsAssetLoader fills objects from JSON files named after their type. Each test
 * writes a file into its own temporary directory with Write, runs Populate on an existing object
 * or Load for a new one, and then checks either the values or the SettingsAssetException. The
 * nested types at the end are the targets, and their initial values matter: the tests use them to
 * tell an omitted field from one that was written.
 */
using Solvane.Engine.Settings;

namespace Solvane.Engine.Tests.Settings;

public sealed class SettingsAssetLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets an empty
    /// directory and Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("solvane-settings-");
    private readonly SettingsAssetLoader _loader;

    public SettingsAssetLoaderTests()
    {
        _loader = new SettingsAssetLoader(_directory.FullName);
    }

    public void Dispose() => _directory.Delete(recursive: true);

    [Fact]
    public void FillsPrivateAndInheritedFieldsAndKeepsTheDefaultsOfOmittedOnes()
    {
        Write("""
            {
              "_version": 3,
              "_companyInitialConfig": { "Money": 250, "FavouriteGenre": "Horror" }
            }
            """);
        var installer = new GameSettingsInstaller();
        // Taken before Populate so that the test can show the existing object was filled in place
        // and not replaced.
        var config = installer.CompanyInitialConfig;

        _loader.Populate(installer);

        // _version is a private field of the base class. Reflection on the derived type does not
        // return such fields, so the loader has to look at the base type as well.
        Assert.Equal(3, installer.Version);
        Assert.Same(config, installer.CompanyInitialConfig);
        Assert.Equal(250, config.Money);
        Assert.Equal(Genre.Horror, config.FavouriteGenre);
        // These three were absent from the file and must keep their initializer values, even
        // though their object was partly filled.
        Assert.Equal((5, "Studio", 0.2f), (config.Fans, config.Name, config.TaxRate));
        Assert.Equal(3, installer.OptionalLimit);
    }

    [Fact]
    public void NullRecordFieldIsBuiltWithItsPrivateConstructorDefaultsThenFilled()
    {
        // _spare starts out null, so there is no object to fill and the loader has to create one
        // first.
        Write("""{ "_spare": { "Label": "backup" } }""");
        var installer = new GameSettingsInstaller();

        _loader.Populate(installer);

        Assert.NotNull(installer.Spare);
        // Size is not in the file, so 42 can come only from the private constructor; an object
        // created without running it would show 0.
        Assert.Equal(("backup", 42), (installer.Spare.Label, installer.Spare.Size));
    }

    [Fact]
    public void DictionariesKeepTheOrderTheFileWrote()
    {
        // Keys are written out of sorted order. The file also shows two spellings for a
        // dictionary: an object whose names are parsed as keys, and an array of key and value
        // pairs. The genre key "1" is a number in text form and stands for Comedy.
        Write("""
            {
              "_prices": { "zeta": 3, "alpha": 1, "mid": 2 },
              "_genreWeights": { "Horror": 0.5, "Drama": 1.5, "1": 2 },
              "_levels": [ { "key": 30, "value": "gold" }, { "key": 10, "value": "bronze" } ],
              "_levelsByText": { "-5": "debt", "20": "silver" }
            }
            """);
        var installer = new GameSettingsInstaller();

        _loader.Populate(installer);

        // Relies on Dictionary listing its entries in the order they were added when nothing has
        // been removed. Sorted keys would give alpha, mid, zeta and fail.
        Assert.Equal([("zeta", 3), ("alpha", 1), ("mid", 2)], installer.Prices.Select(p => (p.Key, p.Value)));
        Assert.Equal([Genre.Horror, Genre.Drama, Genre.Comedy], installer.GenreWeights.Keys);
        Assert.Equal([(30, "gold"), (10, "bronze")], installer.Levels.Select(p => (p.Key, p.Value)));
        Assert.Equal([(-5, "debt"), (20, "silver")], installer.LevelsByText.Select(p => (p.Key, p.Value)));
    }

    [Theory]
    [InlineData("FlatPricing")]
    [InlineData("Solvane.Engine.Tests.Settings.SettingsAssetLoaderTests+FlatPricing")]
    public void TypeMemberNamesTheConcreteRecordByShortOrFullName(string typeName)
    {
        // With two dollar signs, only double braces insert a value, so the single braces and the
        // $type names stay literal JSON.
        Write($$"""
            {
              "_pricing": { "$type": "{{typeName}}", "Rate": 7 },
              "_pricings": [ { "$type": "TieredPricing", "Tiers": [1, 2] }, { "$type": "{{typeName}}" } ],
              "_companyInitialConfig": { "$type": "SequelConfig", "Money": 9, "Sequels": 2 }
            }
            """);
        var installer = new GameSettingsInstaller();

        _loader.Populate(installer);

        Assert.Equal(7, Assert.IsType<FlatPricing>(installer.Pricing).Rate);
        Assert.Equal([1, 2], Assert.IsType<TieredPricing>(installer.Pricings[0]).Tiers);
        // The second element carries nothing but $type, so Rate keeps its initializer value of 1.
        Assert.Equal(1, Assert.IsType<FlatPricing>(installer.Pricings[1]).Rate);
        // The field already held a CompanyConfig, and naming SequelConfig puts an object of that
        // type in its place. Fans stays at the inherited default of 5.
        var sequel = Assert.IsType<SequelConfig>(installer.CompanyInitialConfig);
        Assert.Equal((9, 2, 5), (sequel.Money, sequel.Sequels, sequel.Fans));
    }

    [Fact]
    public void ReadsEverySupportedKindOfValue()
    {
        // Many numbers sit at or beyond the reach of a narrower type: 255 and 65535 are the
        // largest byte and ushort, 4000000000 and -9000000000 do not fit an int, and the ULong
        // value is its maximum.
        Write("""
            {
              "Flag": true, "Tiny": -8, "Small": 255, "Short": -300, "UShort": 65535, "UInt": 4000000000,
              "Long": -9000000000, "ULong": 18446744073709551615, "Single": 1.5, "Double": 0.1, "Decimal": 12.345,
              "Text": null, "GenreByName": "Drama", "GenreByNumber": 2, "Perks": "Coffee, Gym",
              "NoLimit": null, "Limit": 12, "Scores": [3, 1, 2], "Names": ["a", "b"],
              "Configs": [ { "Money": 1 }, { "Name": "Second" } ], "Point": { "X": 4, "Y": 5 }
            }
            """, "AllValues");
        var values = new AllValues();

        _loader.Populate(values);

        Assert.True(values.Flag);
        Assert.Equal((-8, 255, -300, 65535), ((int)values.Tiny, (int)values.Small, (int)values.Short, (int)values.UShort));
        Assert.Equal((4000000000u, -9000000000L, ulong.MaxValue), (values.UInt, values.Long, values.ULong));
        Assert.Equal((1.5f, 0.1, 12.345m), (values.Single, values.Double, values.Decimal));
        // Text starts as "default", so null here shows that a written null overwrites, unlike an
        // omitted field. NoLimit, which starts at 4, checks the same for a nullable number.
        Assert.Null(values.Text);
        // The number 2 selects Horror, and the comma-separated names combine as flags, 1 | 2.
        Assert.Equal((Genre.Drama, Genre.Horror, Perks.Coffee | Perks.Gym), (values.GenreByName, values.GenreByNumber, values.Perks));
        Assert.Equal((null, 12), (values.NoLimit, values.Limit));
        Assert.Equal([3, 1, 2], values.Scores);
        Assert.Equal(["a", "b"], values.Names);
        // Each element starts from the defaults of CompanyConfig: the first sets Money and keeps
        // "Studio", the second sets Name and keeps 1000.
        Assert.Equal([(1L, "Studio"), (1000L, "Second")], values.Configs.Select(c => (c.Money, c.Name)));
        // Z is not in the file; its 1 comes from the struct's own constructor and must survive
        // filling the other two.
        Assert.Equal((4, 5, 1), (values.Point.X, values.Point.Y, values.Point.Z));
    }

    [Fact]
    public void LoadBuildsAndFillsANewObject()
    {
        Write("""{ "Label": "loaded" }""", "SpareConfig");

        // SpareConfig has no public constructor, so Load has to run the private one, which the 42
        // below confirms.
        var spare = _loader.Load<SpareConfig>("SpareConfig");

        Assert.Equal(("loaded", 42), (spare.Label, spare.Size));
    }

    /// <summary>
    /// Each row gives the JSON, the exact field path and a part of the message. Paths join members
    /// with dots and put an index or key in brackets; a repeated key in an object is named by the
    /// key, as in _prices[a], but in a pair array by its position, as in _levels[1]. The range rows
    /// just need a number that is too large: 3000000000 exceeds the int maximum of 2147483647, and
    /// 1e39 exceeds the float maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{ "_companyInitialConfg": {} }""", "_companyInitialConfg", "GameSettingsInstaller has no such field")]
    [InlineData("""{ "_companyInitialConfig": { "Mony": 5 } }""", "_companyInitialConfig.Mony", "CompanyConfig has no such field")]
    [InlineData("""{ "_companyInitialConfig": { "Money": "abc" } }""", "_companyInitialConfig.Money", "expected an integer, got \"abc\"")]
    [InlineData("""{ "_companyInitialConfig": { "Fans": 2.5 } }""", "_companyInitialConfig.Fans", "expected an integer, got 2.5")]
    [InlineData("""{ "_companyInitialConfig": { "Fans": null } }""", "_companyInitialConfig.Fans", "expected an integer, got null")]
    [InlineData("""{ "_companyInitialConfig": { "Fans": 3000000000 } }""", "_companyInitialConfig.Fans", "3000000000 is out of range for Int32")]
    [InlineData("""{ "_companyInitialConfig": { "_taxRate": 1e39 } }""", "_companyInitialConfig._taxRate", "1e39 is out of range for Single")]
    [InlineData("""{ "_companyInitialConfig": { "FavouriteGenre": "drama" } }""", "_companyInitialConfig.FavouriteGenre", "'drama' is not a name of Genre")]
    [InlineData("""{ "_companyInitialConfig": { "FavouriteGenre": 7 } }""", "_companyInitialConfig.FavouriteGenre", "7 is not a value of Genre")]
    [InlineData("""{ "_companyInitialConfig": { "Name": 5 } }""", "_companyInitialConfig.Name", "expected a string, got 5")]
    [InlineData("""{ "_companyInitialConfig": [] }""", "_companyInitialConfig", "expected an object, got an array")]
    [InlineData("""{ "_steps": { "a": 1 } }""", "_steps", "expected an array, got an object")]
    [InlineData("""{ "_steps": [1, "two"] }""", "_steps[1]", "expected an integer, got \"two\"")]
    [InlineData("""{ "_prices": { "a": 1, "a": 2 } }""", "_prices[a]", "the key a is written twice")]
    [InlineData("""{ "_levels": [ { "key": 1, "value": "x" }, { "key": 1, "value": "y" } ] }""", "_levels[1]", "the key 1 is written twice")]
    [InlineData("""{ "_levels": [ { "key": 1 } ] }""", "_levels[0]", "expected an object of \"key\" and \"value\"")]
    [InlineData("""{ "_levelsByText": { "ten": "x" } }""", "_levelsByText[ten]", "expected an integer key")]
    [InlineData("""{ "_version": 1, "_version": 2 }""", "_version", "is written twice")]
    [InlineData("""{ "_fromCsv": [] }""", "_fromCsv", "[NotInSettingsAsset]")]
    [InlineData("""{ "_cache": 1 }""", "_cache", "no such field")]
    [InlineData("""{ "Version": 1 }""", "Version", "no such field")]
    [InlineData("""{ "Counter": 1 }""", "Counter", "no such field")]
    [InlineData("""{ "s_shared": 1 }""", "s_shared", "no such field")]
    [InlineData("""{ "Ceiling": 1 }""", "Ceiling", "no such field")]
    [InlineData("""{ "_companyInitialConfig": { "<Fans>k__BackingField": 1 } }""", "_companyInitialConfig.<Fans>k__BackingField", "no such field")]
    [InlineData("""{ "_pricing": { "Rate": 1 } }""", "_pricing", "IPricing is abstract")]
    [InlineData("""{ "_pricing": { "$type": "NoSuchPricing" } }""", "_pricing.$type", "'NoSuchPricing' is not a type of the assemblies")]
    [InlineData("""{ "_pricing": { "$type": "System.IO.FileInfo" } }""", "_pricing.$type", "'System.IO.FileInfo' is not a type of the assemblies")]
    [InlineData("""{ "_pricing": { "$type": "CompanyConfig" } }""", "_pricing.$type", "'CompanyConfig' is not a IPricing")]
    [InlineData("""{ "_pricing": { "$type": 3 } }""", "_pricing.$type", "expected a type name, got 3")]
    [InlineData("""{ "_pricing": { "$type": "FlatPricing", "Rat": 1 } }""", "_pricing.Rat", "FlatPricing has no such field")]
    public void BadFieldStopsWithAMessageNamingTheFileAndTheField(string json, string fieldPath, string problem)
    {
        Write(json);

        var error = Assert.Throws<SettingsAssetException>(() => _loader.Populate(new GameSettingsInstaller()));

        // Builds the expected path by hand instead of asking the loader, so a wrong file name
        // would show up.
        var file = Path.Combine(_directory.FullName, "GameSettingsInstaller.json");
        Assert.Equal(file, error.FilePath);
        Assert.Equal(fieldPath, error.FieldPath);
        // The prefix must match exactly, while the problem text may be followed by more detail, so
        // the rows can stay short.
        Assert.StartsWith($"{file}: field '{fieldPath}': ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WrongKindOfValueReadsAsOneLineNamingFileFieldAndValue()
    {
        Write("""{ "_companyInitialConfig": { "Money": "abc" } }""");

        var error = Assert.Throws<SettingsAssetException>(() => _loader.Populate(new GameSettingsInstaller()));

        // Compares the whole message, which pins the wording, the quotes around the bad value and
        // the absence of extra lines; the table test above checks only parts of it.
        Assert.Equal(
            $"{_loader.PathOf("GameSettingsInstaller")}: field '_companyInitialConfig.Money': expected an integer, got \"abc\"",
            error.Message);
    }

    [Theory]
    [InlineData(null, "the file does not exist")]
    [InlineData("""{ "_version": 1 """, "malformed JSON at line 1")]
    [InlineData("""{ "_version": 1 } x""", "malformed JSON at line 1")]
    [InlineData("[1, 2]", "expected a JSON object at the top, got an array")]
    public void BadFileStopsWithAMessageNamingTheFile(string? json, string problem)
    {
        // A null row writes no file, which produces the missing-file case.
        if (json is not null)
            Write(json);

        var error = Assert.Throws<SettingsAssetException>(() => _loader.Populate(new GameSettingsInstaller()));

        // Errors about the file as a whole have no field to name, so FieldPath must be null and
        // not an empty string.
        Assert.Null(error.FieldPath);
        Assert.StartsWith($"{Path.Combine(_directory.FullName, "GameSettingsInstaller.json")}: {problem}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void NothingHalfLoadsWhenAFieldLateInTheFileIsBad()
    {
        // The fault is the last element of the last field, so every earlier field is valid and
        // would already be changed if the loader assigned values as it read them.
        Write("""
            {
              "_version": 9,
              "_companyInitialConfig": { "Money": 1, "Name": "Changed" },
              "_spare": { "Label": "new" },
              "_prices": { "a": 1 },
              "_steps": [1, 2, "three"]
            }
            """);
        var installer = new GameSettingsInstaller();
        var config = installer.CompanyInitialConfig;

        Assert.Throws<SettingsAssetException>(() => _loader.Populate(installer));

        Assert.Equal(1, installer.Version);
        Assert.Same(config, installer.CompanyInitialConfig);
        // Sameness of the object is not enough here, because a successful Populate fills this
        // object in place; its contents must be untouched too.
        Assert.Equal((1000L, "Studio"), (config.Money, config.Name));
        Assert.Null(installer.Spare);
        Assert.Empty(installer.Prices);
        Assert.Empty(installer.Steps);
    }

    [Fact]
    public void TypeMemberMayOnlyNameTypesOfTheAssembliesTheLoaderWasGiven()
    {
        Write("""{ "_pricing": { "$type": "FlatPricing" } }""");
        // FlatPricing lives in the test assembly. The loader built in the constructor resolves it,
        // but one given only the engine's assembly must refuse the same file.
        var engineOnly = new SettingsAssetLoader(_directory.FullName, [typeof(SettingsAssetLoader).Assembly]);

        var error = Assert.Throws<SettingsAssetException>(() => engineOnly.Populate(new GameSettingsInstaller()));

        Assert.Equal("_pricing.$type", error.FieldPath);
    }

    /// <summary>
    /// The file name has to equal the name of the type being loaded, so tests for other types pass
    /// assetName.
    /// </summary>
    private void Write(string json, string assetName = "GameSettingsInstaller") =>
        File.WriteAllText(Path.Combine(_directory.FullName, assetName + ".json"), json);

    /// <summary>
    /// Drama, Comedy and Horror are 0, 1 and 2 here; the tests that write genres as numbers depend
    /// on this order.
    /// </summary>
    public enum Genre
    {
        Drama,
        Comedy,
        Horror,
    }

    [Flags]
    public enum Perks
    {
        None = 0,
        Coffee = 1,
        Gym = 2,
    }

    /// <summary>
    /// Cannot be created by itself, so JSON for such a field must name a concrete type through
    /// $type, or the loader reports it as abstract.
    /// </summary>
    public interface IPricing;

    public sealed class FlatPricing : IPricing
    {
        public int Rate = 1;
    }

    public sealed class TieredPricing : IPricing
    {
        public List<int> Tiers = [];
    }

    /// <summary>
    /// The initial values are expected results in several tests, so changing one means changing the
    /// assertions that show a field was left alone.
    /// </summary>
    public class CompanyConfig
    {
        public long Money = 1000;
        public int Fans = 5;
        public string Name = "Studio";
        public Genre FavouriteGenre = Genre.Comedy;
        /// <summary>
        /// The file refers to this field by its own name, _taxRate, and not by the property that
        /// exposes it.
        /// </summary>
        private float _taxRate = 0.2f;

        public float TaxRate => _taxRate;
    }

    public sealed class SequelConfig : CompanyConfig
    {
        public int Sequels;
    }

    public sealed class SpareConfig
    {
        public string Label = "";
        public int Size;

        /// <summary>
        /// Private, so calling code cannot use new and the loader must find the constructor by
        /// reflection.
        /// </summary>
        private SpareConfig()
        {
            Size = 42;
        }
    }

    public abstract class SettingsInstallerBase
    {
        /// <summary>
        /// Private in the base class so that filling it proves inherited private fields are found.
        /// </summary>
        private int _version = 1;

        public int Version => _version;
    }

    /// <summary>
    /// Mixes fields the loader must fill with members it must reject. The filled ones are private
    /// and readonly, so the loader has to write them through reflection, and the get-only
    /// properties let the tests see the result. Constants, statics, properties and the two marked
    /// fields below must each be refused when a file names them.
    /// </summary>
    public sealed class GameSettingsInstaller : SettingsInstallerBase
    {
        public const int Ceiling = 10;
        private static readonly int s_shared = Ceiling;
        private readonly CompanyConfig _companyInitialConfig = new();
        private readonly Dictionary<string, int> _prices = [];
        private readonly Dictionary<Genre, float> _genreWeights = [];
        private readonly Dictionary<int, string> _levels = [];
        private readonly Dictionary<int, string> _levelsByText = [];
        private readonly List<int> _steps = [];
        /// <summary>
        /// Starts at 3 and is left out of the test files, so it shows that a nullable field keeps
        /// its default when omitted.
        /// </summary>
        private readonly int? _optionalLimit = 3;
        private readonly IPricing? _pricing = null;
        private readonly IPricing[] _pricings = [];
        private readonly SpareConfig? _spare = null;
        /// <summary>
        /// A file that names this field is refused with a message that mentions the attribute,
        /// which tells the writer more than "no such field".
        /// </summary>
        [NotInSettingsAsset]
        private readonly List<string> _fromCsv = [];
        /// <summary>
        /// Refused as "no such field", the same answer a misspelt name gets.
        /// </summary>
        [NonSerialized]
        private readonly int _cache = Ceiling;

        public static int Shared => s_shared;

        /// <summary>
        /// Settable, yet still refused when a file names it, since the loader matches fields and
        /// not properties.
        /// </summary>
        public int Counter { get; set; }

        public CompanyConfig CompanyInitialConfig => _companyInitialConfig;

        public Dictionary<string, int> Prices => _prices;

        public Dictionary<Genre, float> GenreWeights => _genreWeights;

        public Dictionary<int, string> Levels => _levels;

        public Dictionary<int, string> LevelsByText => _levelsByText;

        public List<int> Steps => _steps;

        public int? OptionalLimit => _optionalLimit;

        public IPricing? Pricing => _pricing;

        public IPricing[] Pricings => _pricings;

        public SpareConfig? Spare => _spare;

        public List<string> FromCsv => _fromCsv;

        public int Cache => _cache;
    }

    public struct Point3
    {
        public int X;
        public int Y;
        public int Z;

        /// <summary>
        /// Sets Z to 1 so that a point made with new() differs from default(Point3), where Z would
        /// be 0.
        /// </summary>
        public Point3()
        {
            Z = 1;
        }
    }

    public sealed class AllValues
    {
        public bool Flag;
        public sbyte Tiny;
        public byte Small;
        public short Short;
        public ushort UShort;
        public uint UInt;
        public long Long;
        public ulong ULong;
        public float Single;
        public double Double;
        public decimal Decimal;
        /// <summary>
        /// Not null at the start, so a written null makes a visible change.
        /// </summary>
        public string? Text = "default";
        public Genre GenreByName;
        public Genre GenreByNumber;
        public Perks Perks;
        public int? NoLimit = 4;
        public int? Limit;
        public int[] Scores = [];
        public List<string> Names = [];
        public List<CompanyConfig> Configs = [];
        public Point3 Point = new();
    }
}
