/*
 * Checks that the scrubber hides a user's profile folder, user name and machine name in free text
 * while leaving the rest readable. Each scrubber gets the three values in its constructor, and the
 * tests compare whole strings.
 */
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics;

public sealed class UserPathScrubberTests
{
    private readonly UserPathScrubber _scrubber = new("/home/tess/", "tess", "studio-box");

    /// <summary>
    /// The user's own home becomes "~", while another user's folder keeps its parent and loses just
    /// the name. "contessa" stays, since "tess" is only part of a longer word.
    /// </summary>
    [Theory]
    [InlineData("Access to '/home/tess/.local/share/Solvane/x.tmp' is denied", "Access to '~/.local/share/Solvane/x.tmp' is denied")]
    [InlineData("copy of /home/other/file and /Users/mac user/file", "copy of /home/~/file and /Users/~ user/file")]
    [InlineData(@"C:\Users\Tess\AppData\x and d:/users/bob/y", @"C:\Users\~\AppData\x and d:/users/~/y")]
    [InlineData("host studio-box refused tess; contessa stays", "host ~ refused ~; contessa stays")]
    [InlineData("no personal data", "no personal data")]
    [InlineData("", "")]
    public void Profile_folders_and_the_user_and_machine_names_are_replaced(string text, string expected) =>
        Assert.Equal(expected, _scrubber.Scrub(text));

    /// <summary>
    /// Underscores, dots, hyphens and apostrophes end a name, but digits do not: "vm_box" changes
    /// and "nobody2" stays.
    /// </summary>
    [Theory]
    [InlineData("nobody_saves/vm_box", "~_saves/~_box")]
    [InlineData("/srv/nobody.backup/vm-1/nobody2", "/srv/~.backup/~-1/nobody2")]
    [InlineData("Nobody's VM, vmware and nobodyelse", "~'s ~, vmware and nobodyelse")]
    public void The_names_are_replaced_as_tokens_between_anything_but_letters_and_digits(string text, string expected) =>
        Assert.Equal(expected, new UserPathScrubber("/home/nobody", "nobody", "vm").Scrub(text));

    [Fact]
    public void Windows_profile_is_matched_whatever_the_slashes_or_case()
    {
        var scrubber = new UserPathScrubber(@"C:\Users\Tess", "Tess", "BOX");

        Assert.Equal(@"~\saves and ~/saves", scrubber.Scrub(@"c:\users\tess\saves and C:/Users/Tess/saves"));
    }
}
