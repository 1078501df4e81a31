using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Game.Tests.UI.Screens.MovieCreation;
using Solvane.UI.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Features.Tutorials;

/// <summary>The first tutorials of a new company, over the screens they explain, on windows of several sizes and shapes.</summary>
public sealed class TutorialPlacementTests
{
    private const string Continue = "Toast/Window/Buttons/Continue";
    private const string ConceptContent = MovieWizard.Concept + "/Window/Content/";

    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1280, 720 },
        { 2560, 1440 },
        { 1024, 768 },
    };

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Box other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

        public bool Holds(Box other, float margin) =>
            other.Left >= Left + margin - 0.5f && other.Right <= Right - margin + 0.5f
            && other.Bottom >= Bottom + margin - 0.5f && other.Top <= Top - margin + 0.5f;

        public override string ToString() => $"({Left:0}, {Bottom:0})-({Right:0}, {Top:0})";
    }

    private static Box BoxOf(SceneObject o)
    {
        var corners = new Vector3[4];
        o.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Box(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>The tutorial's window lies between the screen's margins and clear of every object it must leave in view.</summary>
    private static void AssertPlaced(MovieWizard wizard, IReadOnlyCollection<SceneObject> explained)
    {
        Assert.Equal(ScreenIds.Toast, wizard.Top);
        Assert.True(wizard.Reaches(Continue));
        var window = BoxOf(wizard.Root.Find("Toast/Window")!);
        var screen = BoxOf(wizard.Root);
        // The boxes are in the window's pixels; the margin is in units of the 1920×1080 screen.
        var unit = (screen.Right - screen.Left) / wizard.Root.GetComponent<RectTransform>()!.Rect.Width;
        Assert.True(screen.Holds(window, UiStyle.Margin * unit), $"the message {window} leaves the margins of the screen {screen}");
        Assert.NotEmpty(explained);
        foreach (var part in explained)
            Assert.False(window.Overlaps(BoxOf(part)), $"the message {window} covers '{part.Path}' {BoxOf(part)}");
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_office_and_concept_messages_stay_on_the_screen_and_leave_what_they_explain_in_view(int width, int height)
    {
        using var wizard = new MovieWizard(tutorials: true);
        wizard.Game.Host.Backend.Window.Resize(width, height);
        wizard.Frames(20);

        // The office: the company bar along the top and the staff at their posts.
        var studio = wizard.Root.Find(ScreenIds.Studio)!;
        var posts = Descendants(studio).Single(o => o.Name == "Posts").Children.Where(p => p.ActiveInHierarchy).ToList();
        Assert.Equal(6, posts.Count);
        AssertPlaced(wizard, [.. posts, Descendants(studio).First(o => o.Name == "CompanyInfo")]);
        wizard.Click(Continue);

        // The concept: the scale, the audience, the theme and the genre.
        wizard.NewProject();
        wizard.Frames(10);
        AssertPlaced(wizard,
        [
            wizard.Root.Find(ConceptContent + "Form/Scale")!,
            wizard.Root.Find(ConceptContent + "Form/Audience")!,
            wizard.Root.Find(ConceptContent + "Story/ThemeCard")!,
            wizard.Root.Find(ConceptContent + "Story/GenreCard")!,
        ]);
    }
}
