/*
 * Checks the life of a LocalizedString: subscribing a holder, telling it of language changes and
 * refreshes, and ending the subscription. The holders append what they receive to a list, so the
 * tests compare the full sequence of delivered texts. The last two tests cover the arguments and
 * the ways to refer to an entry.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Localization;

public sealed class LocalizedStringTests
{
    private static readonly StringTable Shared = LocalizationFixture.Table("shared",
        "key,en,ru\n" +
        "fans,{value} fans,{value} фанатов\n" +
        "header,Hired: {name},Нанят: {name}\n" +
        "name,Oleg,Олег\n");

    private readonly MemoryLog _log = new();

    [Fact]
    public void A_holder_gets_the_text_at_once_again_on_every_language_change_and_on_refresh()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);
        var text = new LocalizedString("shared", "fans").With("value", 12);
        var shown = new List<string>();

        using (text.Subscribe(system, shown.Add))
        {
            system.SelectLocale(system.GetLocale("ru"));
            // Setting an argument does not reach the holder by itself; the new number is delivered
            // by RefreshString on the next step.
            text.Arguments.Set("value", 13);
            Assert.True(text.RefreshString());
        }

        // The subscription has ended, so this change must not add a fourth text, and RefreshString
        // returns false because nobody is left to tell.
        system.SelectLocale(system.GetLocale("en"));
        Assert.False(text.RefreshString());
        Assert.False(text.HasHolders);
        Assert.Equal(["12 fans", "12 фанатов", "13 фанатов"], shown);
    }

    [Fact]
    public void A_nested_text_follows_the_language_of_its_holder()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);
        var text = new LocalizedString("shared", "header").With("name", new LocalizedString("shared", "name"));
        var shown = new List<string>();
        // Only the outer text is subscribed, so the nested name must be rendered again as part of
        // it.
        using var _ = text.Subscribe(system, shown.Add);

        system.SelectLocale(system.GetLocale("ru"));

        Assert.Equal(["Hired: Oleg", "Нанят: Олег"], shown);
    }

    [Fact]
    public void A_holder_that_stops_while_another_is_told_is_not_told_again()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);
        var text = new LocalizedString("shared", "name");
        var second = new List<string>();
        IDisposable? secondHolder = null;
        // The callback runs once during Subscribe, while secondHolder is still null, hence the
        // null check. On the language change it ends the second subscription before that holder's
        // turn, so the second list keeps only its initial "Oleg".
        using var first = text.Subscribe(system, _ => secondHolder?.Dispose());
        secondHolder = text.Subscribe(system, second.Add);

        system.SelectLocale(system.GetLocale("ru"));
        text.RefreshString();

        Assert.Equal(["Oleg"], second);
    }

    [Fact]
    public void Setting_an_argument_again_replaces_it_in_place_and_unsupported_values_are_refused()
    {
        // Setting a again keeps it ahead of b and may change its type, here from int to float.
        var arguments = new LocalizedArguments().Set("a", 1).Set("b", "x").Set("a", 2.5f);

        Assert.Equal(["a", "b"], arguments.Names);
        Assert.Equal(2.5f, arguments["a"]);
        Assert.Throws<ArgumentException>(() => arguments.SetValue("c", new object()));
        // SetValue returns the same object, so calls can be chained.
        Assert.Same(arguments, arguments.SetValue("c", 3L));
    }

    [Fact]
    public void An_empty_key_is_a_reference_by_name_and_null_is_no_reference()
    {
        Assert.Equal(TableEntryReferenceType.Name, new LocalizedString("t", "").TableEntryReference.ReferenceType);
        Assert.True(new LocalizedString("", (string?)null).IsEmpty);
        Assert.Equal("t/17", new LocalizedString("t", 17L).ToString());
    }
}
