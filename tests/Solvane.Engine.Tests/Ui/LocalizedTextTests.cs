/*
 * Checks that a localized text component writes its string into the label on the same object and
 * follows changes of locale, arguments and enabled state. Tests give the harness a localization
 * system built from a small table, then change one of these and read the label directly, without
 * running a frame.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Tests.Localization;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class LocalizedTextTests
{
    /// <summary>
    /// One row per key and one column per locale. The {value} placeholder is filled from the
    /// argument of that name.
    /// </summary>
    private const string Csv = "key,en,ru\nmoney,{value} thousand,{value} тыс.\ntitle,Studio,Студия\n";

    [Fact]
    public void A_locale_change_renders_the_text_again_into_its_label_and_reports_it()
    {
        using var h = new UiHarness();
        var localization = LocalizationFixture.SystemIn("en", h.Log, LocalizationFixture.Table("shared", Csv));
        h.Ui.Localization = localization;
        var (label, text) = MakeText(h);
        var seen = new List<string>();
        // Subscribed before the entry is set, so the first rendering is reported too and the list
        // holds both strings.
        text.OnStringChanged.Subscribe(seen.Add);
        text.SetEntry("shared", "title");

        Assert.Equal("Studio", label.Text);
        localization.SelectLocale(localization.GetLocale("ru"));

        Assert.Equal("Студия", label.Text);
        Assert.Equal(["Studio", "Студия"], seen);
    }

    [Fact]
    public void Replaced_arguments_show_after_a_refresh_and_the_template_entry_is_kept()
    {
        using var h = new UiHarness();
        h.Ui.Localization = LocalizationFixture.SystemIn("en", h.Log, LocalizationFixture.Table("shared", Csv));
        var (label, text) = MakeText(h);
        text.StringReference = new LocalizedString("shared", "money").With("value", "1.5");
        Assert.Equal("1.5 thousand", label.Text);

        // What the shared formatters do with a component whose table and entry come from the template.
        text.StringReference.Arguments = new LocalizedArguments().Set("value", "12");
        // Replacing the arguments renders nothing by itself: the label keeps the old value until
        // RefreshString is called. The table and entry names must survive the replacement.
        Assert.Equal("1.5 thousand", label.Text);
        text.RefreshString();

        Assert.Equal("12 thousand", label.Text);
        Assert.Equal("shared/money", text.StringReference.ToString());
    }

    [Fact]
    public void A_disabled_component_follows_nothing_and_catches_up_when_enabled()
    {
        using var h = new UiHarness();
        var localization = LocalizationFixture.SystemIn("en", h.Log, LocalizationFixture.Table("shared", Csv));
        h.Ui.Localization = localization;
        var (label, text) = MakeText(h);
        text.SetEntry("shared", "title");
        var renders = 0;
        // Subscribed after the first rendering, so the counter covers only what happens from the
        // disabling on.
        text.OnStringChanged.Subscribe(_ => renders++);

        text.Enabled = false;
        localization.SelectLocale(localization.GetLocale("ru"));
        Assert.Equal("Studio", label.Text);
        // A disabled component has let go of its string reference, which is why the locale change
        // does not reach it.
        Assert.False(text.StringReference.HasHolders);

        text.Enabled = true;
        Assert.Equal("Студия", label.Text);
        // One rendering in total: none while disabled, and a single one on enabling to catch up
        // with the new locale.
        Assert.Equal(1, renders);
    }

    /// <summary>
    /// Both components go on one object, the label first, and the localized text is given no other
    /// link to it.
    /// </summary>
    private static (TextLabel Label, LocalizedText Text) MakeText(UiHarness h)
    {
        var canvas = h.Canvas();
        var rect = UiHarness.Box(canvas.SceneObject, "Header", 0f, 0f, 400f, 60f);
        var label = rect.SceneObject.AddComponent(new TextLabel());
        var text = rect.SceneObject.AddComponent(new LocalizedText());
        return (label, text);
    }
}
