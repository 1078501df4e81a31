/*
 * Pins down how model and bone names are read by the skin tools: a model name yields a person
 * folder and a side, and a bone name is cleaned for lookup. Both are plain string functions,
 * tested with tables of accepted and rejected input.
 */
using Solvane.Tools.EmployeeCreator;

namespace Solvane.Game.Tests.Tools.EmployeeCreator;

public sealed class EmployeeSkinNamesTests
{
    /// <summary>
    /// The number is padded to two digits and defaults to 01, "body" plus a colour becomes "skin",
    /// "clothes" becomes "wear", and case and a numeric copy suffix are ignored.
    /// </summary>
    [Theory]
    [InlineData("character3_woman_body_light_front", "woman_03_skin_light", EmployeeSkinRenderSide.Front)]
    [InlineData("character1_man_body_black_back", "man_01_skin_black", EmployeeSkinRenderSide.Back)]
    [InlineData("character_man_body_light_front", "man_01_skin_light", EmployeeSkinRenderSide.Front)]
    [InlineData("character12_woman_clothes_back", "woman_12_wear", EmployeeSkinRenderSide.Back)]
    [InlineData("Character2_MAN_Clothes_FRONT", "man_02_wear", EmployeeSkinRenderSide.Front)]
    [InlineData("character4_man_body_light_back.001", "man_04_skin_light", EmployeeSkinRenderSide.Back)]
    public void A_model_name_gives_its_person_folder_and_side(string name, string person, EmployeeSkinRenderSide side)
    {
        Assert.True(EmployeeSkinModelName.TryParse(name, out var parsedPerson, out var parsedSide));
        Assert.Equal((person, side), (parsedPerson, parsedSide));
    }

    /// <summary>
    /// The match is anchored at the start, and 99999999999 exceeds an int, so it must be refused
    /// rather than throw.
    /// </summary>
    [Theory]
    [InlineData("man_01_skin_light")]
    [InlineData("character1_man_body_brown_front")]
    [InlineData("character1_child_clothes_front")]
    [InlineData("character1_man_clothes_side")]
    [InlineData("xcharacter1_man_clothes_front")]
    [InlineData("character99999999999_man_clothes_front")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_off_the_pattern_gives_nothing(string? name)
    {
        Assert.False(EmployeeSkinModelName.TryParse(name, out var person, out _));
        // On failure the person is an empty string, not null.
        Assert.Equal("", person);
    }

    /// <summary>
    /// A dot followed by nothing but digits at the end is dropped. The ".L" side mark, a lone final
    /// dot and "01a" stay.
    /// </summary>
    [Theory]
    [InlineData("Hand.L.001", "Hand.L")]
    [InlineData("Hand.L", "Hand.L")]
    [InlineData("  Foraarm.R.12 ", "Foraarm.R")]
    [InlineData("Basin", "Basin")]
    [InlineData("Shin.L.", "Shin.L.")]
    [InlineData("Head.01a", "Head.01a")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    public void Bone_names_lose_their_copy_suffix_and_blanks(string? name, string normalized)
    {
        Assert.Equal(normalized, EmployeeSkinBoneNames.Normalize(name));
    }
}
