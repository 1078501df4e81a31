/*
 * Checks how AnimationLibrary.Parse turns JSON text into clips and how their tracks are sampled.
 * The first test reads one good text and follows tracks through easing, looping, holding and
 * mirroring; the second feeds in broken texts and looks for the parts of the error message that
 * lead to the mistake.
 */
using System.Numerics;
using Solvane.Engine.Animation;

namespace Solvane.Engine.Tests.Animation;

public sealed class AnimationLibraryTests
{
    /// <summary>
    /// What the keys leave out matters as much as what they say: the first Arm key has no position
    /// or scale, which must count as (0, 0) and (1, 1), and "wave" has no "loop", which must mean
    /// that it loops.
    /// </summary>
    private const string Wave = """
        {
          // Comments are allowed: the clip files explain their poses.
          "sets": {
            "front": [
              { "name": "wave", "length": 2, "keys": [
                { "bone": "Arm", "time": 0, "rotation": 0 },
                { "bone": "Arm", "time": 1, "position": [4, -2], "rotation": 90, "scale": [1, 0.5] },
                { "bone": "Head", "time": 0.5, "rotation": 10 }
              ] },
              { "name": "bow", "length": 1, "loop": false, "keys": [
                { "bone": "Body", "time": 0 },
                { "bone": "Body", "time": 1, "rotation": -30 }
              ] }
            ],
            "back": [ { "name": "wave", "mirrorOf": "front/wave" } ]
          }
        }
        """;

    [Fact]
    public void Keys_ease_between_poses_loops_wrap_to_their_first_key_and_a_mirror_turns_the_other_way()
    {
        var library = AnimationLibrary.Parse(Wave, "wave.json");
        var wave = library["front"].Find("wave")!;
        var arm = wave.FindTrack("Arm")!;

        // Halfway between two keys the smooth step is exactly halfway; a quarter in it has done 15.625 % of the move.
        Assert.Equal(new AnimationKeyframe(0.5f, new Vector2(2f, -1f), 45f, new Vector2(1f, 0.75f)), arm.Sample(0.5f, wave.Length, wave.Loop));
        // The smooth step is 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, so 14.0625
        // degrees of the 90.
        Assert.Equal(90f * 0.15625f, arm.Sample(0.25f, wave.Length, wave.Loop).Rotation, 4);

        // A loop goes from the last key back to the first over the rest of the clip: 1 s here, so 1.5 s is halfway.
        Assert.True(wave.Loop);
        Assert.Equal(45f, arm.Sample(1.5f, wave.Length, wave.Loop).Rotation, 4);

        // A single key holds; a clip that does not loop holds its last key.
        Assert.Equal(10f, wave.FindTrack("Head")!.Sample(1.9f, wave.Length, wave.Loop).Rotation);
        var bow = library["front"].Find("bow")!;
        Assert.False(bow.Loop);
        // The sample is taken exactly at the clip's length, where a looping clip would be back at
        // its first key, with rotation 0.
        Assert.Equal(-30f, bow.FindTrack("Body")!.Sample(1f, bow.Length, bow.Loop).Rotation);

        // The mirror is sampled at the key itself, so no easing blurs the result: x and the
        // rotation change sign, while y and the scale stay as written in "front".
        var mirrored = library["back"].Find("wave")!.FindTrack("Arm")!.Sample(1f, wave.Length, wave.Loop);
        Assert.Equal(new AnimationKeyframe(1f, new Vector2(-4f, -2f), -90f, new Vector2(1f, 0.5f)), mirrored);
        Assert.False(library["back"].Contains("bow"));
    }

    /// <summary>
    /// Each text breaks one rule, and the second value is only a fragment of the expected message.
    /// Keys are counted from 0, so "key 1" is the second one.
    /// </summary>
    [Theory]
    [InlineData("""{ "clips": [] }""", "no \"sets\"")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "keys": [] } ] } }""", "clip 'front/a' needs a number \"length\"")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "length": 1, "keys": [ { "bone": "Arm", "time": 2 } ] } ] } }""", "clip 'front/a' key 0 has the time 2")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "length": 1, "keys": [ { "bone": "Arm", "time": 0 }, { "bone": "Arm", "time": 0 } ] } ] } }""", "clip 'front/a' key 1 repeats the time 0")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "length": 1, "keys": [ { "time": 0 } ] } ] } }""", "clip 'front/a' key 0 needs a \"bone\"")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "length": 1, "keys": [ { "bone": "Arm", "time": 0, "scale": [1] } ] } ] } }""", "needs \"scale\" as two numbers")]
    [InlineData("""{ "sets": { "back": [ { "name": "a", "mirrorOf": "front/a" } ] } }""", "clip 'back/a' mirrors 'front/a', which is not a clip written out")]
    [InlineData("""{ "sets": { "front": [ { "name": "a", "length": 1, "keys": [] }, { "name": "a", "length": 1, "keys": [] } ] } }""", "clip 'front/a' is written twice")]
    [InlineData("""{ "sets": { "front": [ """, "not valid JSON")]
    public void A_bad_file_is_refused_naming_the_file_the_clip_and_the_key(string json, string expected)
    {
        // Assert.Throws accepts this exact type and no derived one, so the text that is cut short
        // must also surface as InvalidDataException, not as the JSON reader's own exception.
        var error = Assert.Throws<InvalidDataException>(() => AnimationLibrary.Parse(json, "clips.json"));

        Assert.Contains("'clips.json'", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
