/*
 * Holds the committed icon and frame sheets to what the drawing code produces now, and checks the
 * drawn icons, their JSON description, the atlas loaded from it and the files the tool writes.
 * Pictures are compared as decoded pixels, which DecodeOwnPng supplies, with a small tolerance;
 * descriptions must match as exact text. AssertCommitted does the same comparison for the
 * illustration and studio level sheets, so a change to it or to DecodeOwnPng reaches those tests
 * too. The tests share no mutable state, and the one that writes to disk uses a temporary folder
 * of its own.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Tools.Icons;

namespace Solvane.Game.Tests.Tools;

public sealed class IconSheetTests
{
    private static readonly string SpritesFolder = Path.Combine(TestGameHost.GameAssetsDirectory, "sprites");

    [Fact]
    public void CommittedSheet_IsWhatTheToolDrawsNow()
    {
        var (width, height, committed) = DecodeOwnPng(File.ReadAllBytes(Path.Combine(SpritesFolder, IconSheet.PictureFile)));
        var drawn = IconSheet.Draw();

        // DecodeOwnPng sizes its array from the header, so the sizes have to agree before the loop
        // below can index both arrays with the same i.
        Assert.Equal((IconSheet.Width, IconSheet.Height), (width, height));

        // Sine and cosine may differ in the last bit between runtimes, so a channel may be one step off.
        var worst = 0;
        // The bytes widen to int before the subtraction, so 200 against 203 gives -3 and counts as
        // a difference of 3.
        for (var i = 0; i < drawn.Length; i++)
            worst = Math.Max(worst, Math.Abs(drawn[i] - committed[i]));
        Assert.True(worst <= 2, $"assets/sprites/{IconSheet.PictureFile} is out of date (a channel differs by {worst}); run the icons tool.");
        Assert.Equal(IconSheet.Describe(), File.ReadAllText(Path.Combine(SpritesFolder, IconSheet.DescriptionFile)));

        var (frameWidth, frameHeight, frames) = DecodeOwnPng(File.ReadAllBytes(Path.Combine(SpritesFolder, FrameSheet.PictureFile)));
        Assert.Equal((FrameSheet.Width, FrameSheet.Height), (frameWidth, frameHeight));
        // Zip stops at the shorter sequence, so a picture of another size could pass here
        // unnoticed; the size check before it rules that out.
        Assert.True(frames.Zip(FrameSheet.Draw()).All(p => Math.Abs(p.First - p.Second) <= 2), $"assets/sprites/{FrameSheet.PictureFile} is out of date; run the icons tool.");
        Assert.Equal(FrameSheet.Describe(), File.ReadAllText(Path.Combine(SpritesFolder, FrameSheet.DescriptionFile)));
    }

    /// <summary>A painted sheet in assets/sprites matches what its tool paints now, within a step a channel.</summary>
    internal static void AssertCommitted(string pictureFile, int width, int height, byte[] drawn, string descriptionFile, string description, string tool)
    {
        var (committedWidth, committedHeight, committed) = DecodeOwnPng(File.ReadAllBytes(Path.Combine(SpritesFolder, pictureFile)));

        Assert.Equal((width, height), (committedWidth, committedHeight));
        // A difference of 2 in a channel passes and 3 fails. As Zip ignores surplus bytes, the
        // size check has to stay ahead of this one.
        Assert.True(committed.Zip(drawn).All(p => Math.Abs(p.First - p.Second) <= 2), $"assets/sprites/{pictureFile} is out of date; run the {tool} tool.");
        Assert.Equal(description, File.ReadAllText(Path.Combine(SpritesFolder, descriptionFile)));
    }

    [Fact]
    public void EveryIcon_HasInkAndStaysInsideItsCell()
    {
        var rgba = IconSheet.Draw();
        for (var index = 0; index < IconSheet.Count; index++)
        {
            // CellOf gives the cell's top left pixel in the sheet, so both loops run in sheet
            // coordinates and not from zero.
            var (cx, cy) = IconSheet.CellOf(index);
            var inked = 0;
            var onBorder = 0;
            for (var y = cy; y < cy + IconSheet.CellSize; y++)
            {
                for (var x = cx; x < cx + IconSheet.CellSize; x++)
                {
                    // Alpha is the fourth byte of each RGBA pixel. Values below 8 count as empty,
                    // so a faint smoothed edge may reach the border without failing the icon.
                    if (rgba[(y * IconSheet.Width + x) * 4 + 3] < 8)
                        continue;
                    inked++;
                    if (x == cx || y == cy || x == cx + IconSheet.CellSize - 1 || y == cy + IconSheet.CellSize - 1)
                        onBorder++;
                }
            }

            // A filtered or mipmapped sprite would pick up its neighbour's colour through a touched border.
            Assert.True(onBorder == 0, $"icon {(IconKind)index} touches the edge of its cell at {onBorder} pixels");
            // The ink must cover more than a fifth of the cell's area, which catches an icon that
            // draws nothing or only a sliver.
            Assert.True(inked > IconSheet.CellSize * IconSheet.CellSize / 5, $"icon {(IconKind)index} is nearly empty ({inked} pixels)");
        }
    }

    [Fact]
    public void Description_ListsTheRichTextIndicesAndTheEmojiTheyReplace()
    {
        using var json = JsonDocument.Parse(IconSheet.Describe());
        var sprites = json.RootElement.GetProperty("sprites").EnumerateArray().ToList();

        Assert.Equal(IconSheet.Count, sprites.Count);
        // Only these leading names are pinned, in order, because rich text refers to sprites by
        // index; moving one would show a different picture for the same number.
        string[] expected = ["money_blue", "research_blue", "study_program_up", "money_disabled", "research_red", "money_red", "money_white", "fire", "glowing_star"];
        Assert.Equal(expected, sprites.Take(expected.Length).Select(s => s.GetProperty("name").GetString()));
        // Each entry's index must equal its position in the list, which lets the checks below use
        // sprites[7] for index 7.
        Assert.Equal(Enumerable.Range(0, IconSheet.Count), sprites.Select(s => s.GetProperty("index").GetInt32()));
        Assert.Equal("U+1F525", sprites[7].GetProperty("codepoint").GetString());
        Assert.Equal("U+2B50", sprites[8].GetProperty("codepoint").GetString());
        Assert.All(sprites.Where(s => s.GetProperty("index").GetInt32() is not (7 or 8)),
            s => Assert.Equal(JsonValueKind.Null, s.GetProperty("codepoint").ValueKind));
        // Index 1 lies one cell to the right and index 5 starts the second row, so cells are 128
        // pixels apart and run row by row, five to a row.
        Assert.Equal((128, 0), (sprites[1].GetProperty("x").GetInt32(), sprites[1].GetProperty("y").GetInt32()));
        Assert.Equal((0, 128), (sprites[5].GetProperty("x").GetInt32(), sprites[5].GetProperty("y").GetInt32()));
    }

    [Fact]
    public void CommittedDescription_LoadsAsTheSpriteSheetRichTextDrawsFrom()
    {
        var atlas = SpriteAtlas.Load(new HeadlessTextureStore(TestGameHost.GameAssetsDirectory), TestGameHost.GameAssetsDirectory, "sprites/icons.json");

        Assert.Equal(IconSheet.Count, atlas.Sprites.Count);
        Assert.Equal((IconSheet.Width, IconSheet.Height), (atlas.Texture.Width, atlas.Texture.Height));
        // The map yields a sprite index for a code point. Looking up the name behind that index
        // shows that the map and the sheet agree, which the index alone would not.
        Assert.True(EmojiSpriteMap.Default.TryGetSprite(0x1F525, out var fire));
        Assert.True(EmojiSpriteMap.Default.TryGetSprite(0x2B50, out var star));
        Assert.Equal(("fire", "glowing_star"), (atlas[fire].Name, atlas[star].Name));

        var frames = SpriteAtlas.Load(new HeadlessTextureStore(TestGameHost.GameAssetsDirectory), TestGameHost.GameAssetsDirectory, "sprites/frames.json");
        Assert.Equal(SpriteBorder.All(FrameSheet.Border), frames.Find("badge")!.Border);
    }

    [Fact]
    public void Tool_WritesBothFilesIntoTheGivenFolder()
    {
        // Neither the unique folder nor the one inside it exists yet, so the run also proves that
        // the tool creates missing folders.
        var folder = Path.Combine(Path.GetTempPath(), $"solvane-icons-{Guid.NewGuid():N}", "new folder");
        try
        {
            Assert.Equal(0, IconSheetTool.Run([folder]));
            Assert.Equal(IconSheet.Describe(), File.ReadAllText(Path.Combine(folder, IconSheet.DescriptionFile)));
            Assert.True(File.Exists(Path.Combine(folder, FrameSheet.PictureFile)));
            var (width, height, _) = DecodeOwnPng(File.ReadAllBytes(Path.Combine(folder, IconSheet.PictureFile)));
            Assert.Equal((IconSheet.Width, IconSheet.Height), (width, height));
        }
        finally
        {
            // Removes the unique parent folder, not just the inner one that the tool was given.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    /// <summary>Reads back the PNG our writer makes: RGBA, 8 bits, every row unfiltered.</summary>
    internal static (int Width, int Height, byte[] Rgba) DecodeOwnPng(byte[] png)
    {
        // Collects the data of the IDAT chunks, inflates it as one stream and strips the filter
        // byte from each row. Other PNG variants fail the assertions instead of being converted,
        // and checksums are not verified.
        var width = 0;
        var height = 0;
        using var idat = new MemoryStream();
        // The first 8 bytes are the PNG signature. A chunk is a 4-byte length, a 4-byte type, its
        // data and a 4-byte checksum, hence the step of 12 + length: IHDR with 13 data bytes
        // starts at 8 and the next chunk at 33.
        for (var pos = 8; pos < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of IHDR is the bit depth and byte 9 the colour type, where 6 means RGBA;
                // the 4 bytes per pixel used below depend on both.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT")
                idat.Write(data);

            pos += 12 + length;
        }

        // Writing left the position at the end, so without this rewind the decompressor would find
        // no data.
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is stored as one filter byte followed by its pixels. At width 2 a row takes
            // 9 bytes, so row 1 has its filter byte at 9 and its pixels from 10, which go to
            // offset 8 in rgba.
            Assert.Equal(0, bytes[y * (width * 4 + 1)]);
            Array.Copy(bytes, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }

        return (width, height, rgba);
    }
}
