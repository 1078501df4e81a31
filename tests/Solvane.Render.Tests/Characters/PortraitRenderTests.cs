/*
 * Renders one employee portrait through the real Raylib backend and checks that it comes back the
 * right way up. The test builds the UI, scene, sprite and texture pool objects on the render
 * thread, takes a preview from EmployeeAvatarPreviewScene and reads its pixels into memory.
 * CommonestColour finds the expected hair and shirt colours in the source pictures, and Count
 * looks for them in the top and bottom quarters of the portrait. The assertions run afterwards on
 * plain values, when the window's objects are no longer needed.
 */
using Solvane.Engine.Animation;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Render.Tests.Support;
using Solvane.UI.Components.Characters;
using RL = Raylib_cs.Raylib;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Render.Tests.Characters;

[Collection(RenderCollection.Name)]
public sealed class PortraitRenderTests
{
    private const string Skin = "man_03_skin_light";
    private const string Wear = "man_02_wear";

    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Supplied by the xUnit collection; the window and graphics work of the test runs through it.
    /// </summary>
    private readonly RenderThread _thread;

    public PortraitRenderTests(RenderThread thread)
    {
        _thread = thread;
    }

    [SkippableFact]
    public void A_portrait_read_back_through_raylib_has_the_hair_at_the_top_and_the_clothes_at_the_bottom()
    {
        var (top, bottom, size, errors) = TestWindow.Run(_thread, (backend, log) =>
        {
            var loop = new GameLoop(log);
            using var ui = new UiSystem(loop, backend.Window, backend.Input, backend.DrawListRenderer, backend.Fonts);
            var scenes = new SceneManager(loop);
            var sprites = EmployeeSkinSprites.FromAssets(backend.Textures, log, Assets);
            // The fixed seed makes the factory draw the same random numbers in each run.
            var factory = new EmployeeFactory(sprites, AnimationLibrary.Load(Path.Combine(Assets, EmployeeFactory.ClipsAssetPath)), new SeededRandomSource(3));
            using var pool = new RenderTexturePool(backend.Textures);
            var portraits = EmployeeAvatarPreviewScene.Open(scenes, ui, factory, pool, backend.Textures);

            var portrait = portraits.CreatePreview(Look(sprites.Rig.Body(EmployeeGender.Male)));
            // Read before Unload, since the pixels live in the texture; afterwards the byte array
            // stands on its own.
            var pixels = backend.Textures.ReadPixels(portrait);
            backend.Textures.Unload(portrait);
            // Unloaded while the pool and UI system it was opened with still exist; the using
            // declarations dispose those at the end of the lambda, the pool first.
            scenes.Unload(EmployeeAvatarPreviewScene.Name);

            // The commonest colour of the top of the head picture is the hair; of the shirt picture, the shirt.
            var hair = CommonestColour($"{Skin}/front/head.png", 0f, 0.3f);
            var shirt = CommonestColour($"{Wear}/front/body.png", 0f, 1f);
            var side = portrait.Width;
            // Row 0 is the top of the picture, so this band covers the rows from 0 up to a quarter
            // of the side, and the next one the last quarter.
            var topBand = Count(pixels, side, 0, side / 4, hair, shirt);
            var bottomBand = Count(pixels, side, side * 3 / 4, side, hair, shirt);
            return (topBand, bottomBand, (portrait.Width, portrait.Height), log.At("error").Concat(log.At("exception")).ToList());
        });

        Assert.Equal((EmployeeAvatarPreviewScene.PortraitSize, EmployeeAvatarPreviewScene.PortraitSize), size);
        // The zero matters as much as the 200: in an upside-down portrait the shirt would fall
        // into this band and the hair into the other.
        Assert.True(top.Hair > 200 && top.Shirt == 0, $"top quarter: {top.Hair} hair and {top.Shirt} shirt pixels");
        Assert.True(bottom.Shirt > 2000 && bottom.Hair == 0, $"bottom quarter: {bottom.Hair} hair and {bottom.Shirt} shirt pixels");
        Assert.Empty(errors);
    }

    /// <summary>The skin on every part and the clothes on theirs, as the looks settings name them.</summary>
    private static EmployeeSkinLayersConfig Look(EmployeeRigBody body) => new()
    {
        Skin = Layer(Skin, body.Parts),
        Wear = Layer(Wear, body.Parts.Where(p => p.Bone is not (EmployeeBoneType.Head or EmployeeBoneType.LeftHand or EmployeeBoneType.RightHand))),
    };

    /// <summary>
    /// Points each given part at the picture of its own name in the folder. Bones are the
    /// dictionary keys, so two parts with the same bone would make ToDictionary throw.
    /// </summary>
    private static EmployeeSkinConfig Layer(string folder, IEnumerable<EmployeeRigPart> parts) => new()
    {
        Gender = EmployeeGender.Male,
        ResourcesSpriteConfig = parts.ToDictionary(p => p.Bone, p => new EmployeeSkinResourcesSpritePathConfig { SkinPath = folder, SpritePath = p.Name }),
    };

    /// <summary>
    /// Counts exact colours over a band of rows given as fractions of the height: 0 to 0.3 of a
    /// picture 100 high reads rows 0 to 29. Only fully opaque pixels count, which keeps out blended
    /// edges; a band without any makes MaxBy throw.
    /// </summary>
    private static Color CommonestColour(string picture, float fromHeight, float toHeight) =>
        TestWindow.Inspect(RL.LoadImage(Path.Combine(Assets, "employeeSkinAssets", picture)), image =>
        {
            var counts = new Dictionary<Color, int>();
            for (var y = (int)(image.Height * fromHeight); y < (int)(image.Height * toHeight); y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var pixel = Pixels.At(image, x, y);
                    if (pixel.A == 255)
                        counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
                }
            }

            return counts.MaxBy(c => c.Value).Key;
        });

    /// <summary>
    /// Counts pixels near either colour in the rows from fromRow up to, but not including, toRow.
    /// Pixels with alpha under 250 are skipped, and one close to both colours counts as hair, which
    /// is tested first.
    /// </summary>
    private static (int Hair, int Shirt) Count(byte[] rgba, int width, int fromRow, int toRow, Color hair, Color shirt)
    {
        var (hairCount, shirtCount) = (0, 0);
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var pixel = Pixels.At(rgba, width, x, y);
                if (pixel.A < 250)
                    continue;
                if (Pixels.IsClose(pixel, hair, 6))
                    hairCount++;
                else if (Pixels.IsClose(pixel, shirt, 6))
                    shirtCount++;
            }
        }

        return (hairCount, shirtCount);
    }
}
