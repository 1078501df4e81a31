/*
 * Tests loading a sprite atlas from a JSON description beside a picture, with real files in a
 * temporary folder. The constructor writes the picture, each test writes its own description over
 * the same path, and disposal deletes the folder. One test checks a good description's sprites,
 * texture coordinates and borders; the other feeds in faulty ones and checks that the error names
 * the file and the fault. The picture is just a header, because the headless store needs only its
 * size.
 */
using System.Buffers.Binary;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class SpriteAtlasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a fresh GUID keeps cases from sharing or
    /// deleting one another's files.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), $"solvane-atlas-{Guid.NewGuid():N}");

    public SpriteAtlasTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "sprites"));
        File.WriteAllBytes(Path.Combine(_assets, "sprites", "sheet.png"), PngHeader(256, 128));
    }

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Fact]
    public void Description_CutsThePictureIntoSpritesByIndexAndName()
    {
        Write("""
            {"texture": "sheet.png", "sprites": [
              {"index": 0, "name": "coin", "x": 0, "y": 0, "width": 128, "height": 128},
              {"index": 2, "name": "heart", "x": 128, "y": 64, "width": 64, "height": 64, "border": [8, 4, 8, 12]}]}
            """);

        var atlas = SpriteAtlas.Load(new HeadlessTextureStore(_assets), _assets, "sprites/sheet.json");

        // The count follows the highest index, 2, and not the two entries, so the unused index 1
        // stays as a null slot.
        Assert.Equal(3, atlas.Sprites.Count);
        Assert.Null(atlas.Sprites[1]);
        Assert.Same(atlas[2], atlas.Find("heart"));
        // Texture coordinates are fractions of the 256x128 picture: 128/256, 64/128, 64/256 and
        // 64/128.
        Assert.Equal(new UiRect(0.5f, 0.5f, 0.25f, 0.5f), atlas[2].Uv);
        Assert.Equal(atlas.Texture, atlas[0].Texture);
        Assert.Equal(new SpriteBorder(8, 4, 8, 12), atlas[2].Border);
        Assert.True(atlas[0].Border.IsNone);
        // The list shows a gap as null, but the atlas's own indexer refuses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas[1]);
    }

    /// <summary>
    /// Each row breaks one rule. For instance, x 250 plus width 8 reaches 258 in a 256-wide
    /// picture, and borders of 5 and 5 need 10 pixels of an 8-wide sprite.
    /// </summary>
    [Theory]
    [InlineData("""{"texture": "sheet.png"}""", "\"sprites\"")]
    [InlineData("""{"sprites": []}""", "\"texture\"")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": 0, "x": 0, "y": 0, "width": 8, "height": 8}]}""", "\"name\"")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": 0, "name": "a", "x": 250, "y": 0, "width": 8, "height": 8}]}""", "outside")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": 0, "name": "a", "x": 0, "y": 0, "width": 8, "height": 8}, {"index": 0, "name": "b", "x": 0, "y": 0, "width": 8, "height": 8}]}""", "twice")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": -1, "name": "a", "x": 0, "y": 0, "width": 8, "height": 8}]}""", "index -1")]
    [InlineData("""{"texture": "sheet.png", "sprites": [""", "cannot be read")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": 0, "name": "a", "x": 0, "y": 0, "width": 8, "height": 8, "border": [1, 2]}]}""", "four whole numbers")]
    [InlineData("""{"texture": "sheet.png", "sprites": [{"index": 0, "name": "a", "x": 0, "y": 0, "width": 8, "height": 8, "border": [5, 0, 5, 0]}]}""", "wider than itself")]
    public void BadDescription_FailsNamingTheFileAndTheFault(string json, string expected)
    {
        Write(json);

        var error = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(new HeadlessTextureStore(_assets), _assets, "sprites/sheet.json"));

        Assert.Contains("sprites/sheet.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    private void Write(string json) => File.WriteAllText(Path.Combine(_assets, "sprites", "sheet.json"), json);

    /// <summary>The signature and IHDR chunk start: all the headless store reads of a picture.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // Eight signature bytes and a 25-byte IHDR chunk make 33. Those not written below stay
        // zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores its numbers big-endian, with the width at offset 16 and the height at 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
