/*
 * Drives keyboard, pad and pointer focus through whole frames and checks which button ends up
 * focused or pressed. GridScene builds the buttons and hooks each one's Pressed event to a shared
 * list of names, so a test can compare the exact presses in order. Words splits a move string and
 * Step turns a direction into an InputFrame, which RunFrame then plays. Focus and pointer position
 * carry over from one frame to the next, so the order of the frames is part of each case.
 */
using System.Numerics;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

/// <summary>The keys' and the pad's focus over a grid of buttons: a top row A B C and a bottom row D E, E between B and C.</summary>
public class FocusTests
{
    private static readonly (string Name, Vector2 At)[] Grid =
    [
        ("A", new(-400f, 200f)), ("B", new(0f, 200f)), ("C", new(400f, 200f)),
        ("D", new(-400f, -200f)), ("E", new(250f, -200f)),
    ];

    /// <summary>
    /// A move with nothing further that way leaves the focus where it is, as in "left" from A or
    /// "down down". Otherwise the sideways offset decides: down from B (x 0) goes to E (x 250)
    /// rather than D (x −400), and up from E goes to C, 150 off, rather than B, 250 off.
    /// </summary>
    [Theory]
    [InlineData("", "A")]
    [InlineData("right", "B")]
    [InlineData("right right right", "C")]
    [InlineData("left", "A")]
    [InlineData("down", "D")]
    [InlineData("right down", "E")]
    [InlineData("right right down", "E")]
    [InlineData("down right", "E")]
    [InlineData("down right right", "C")]
    [InlineData("down right up", "C")]
    [InlineData("down down", "D")]
    public void TheFocusStartsTopLeftAndMovesToTheNearestButtonThatWay(string moves, string focused)
    {
        var (scene, _) = GridScene();

        foreach (var move in Words(moves))
        {
            scene.Host.RunFrame(Step(move));
        }

        // With an empty move string this is the only frame that runs, so the starting focus has to
        // come from it.
        scene.Host.RunFrame();
        Assert.Equal(focused, scene.Engine.Ui.Focused?.Entity.Name);
    }

    /// <summary>
    /// Moves, one a frame: "at-X" puts the pointer on button X (or "at-away" on none), "outside-X"
    /// where X is but outside the window, "wait" leaves it resting, and the direction keys. Then
    /// confirm presses the button the one outline is on.
    /// </summary>
    [Theory]
    [InlineData("at-B", "A")]
    [InlineData("at-C at-B", "B")]
    [InlineData("at-away at-B", "B")]
    [InlineData("at-C at-B right", "C")]
    [InlineData("at-C at-B right wait wait", "C")]
    [InlineData("at-C at-B at-away", "B")]
    [InlineData("at-away outside-B", "A")]
    [InlineData("at-away outside-B right", "B")]
    public void ThePointerMovingOntoAButtonMovesTheFocusAndConfirmPressesWhatIsFocused(string moves, string focused)
    {
        // The first position seen only sets where the pointer rests, so "at-B" alone leaves the
        // focus on A. It takes a later change of position to move the focus.
        var (scene, presses) = GridScene();
        var pointer = new InputFrame();
        foreach (var move in Words(moves))
        {
            var (kind, name) = move.IndexOf('-') is var dash and >= 0 ? (move[..dash], move[(dash + 1)..]) : (move, "");
            if (kind is "at" or "outside")
            {
                // The "away" point lies below the bottom row, whose buttons reach down to −240, so
                // it touches none of them.
                var at = name == "away" ? new Vector2(0f, -360f) : Grid.Single(b => b.Name == name).At;
                // Turns canvas coordinates, centred with y up, into window pixels from the top
                // left: B at (0, 200) becomes (960, 340).
                pointer = new InputFrame { PointerPosition = new Vector2(960f + at.X, 540f - at.Y), PointerOutside = kind == "outside" };
            }

            // A direction frame repeats the last pointer position. Without it the pointer would
            // seem to jump away and back, and could take the focus from the keys.
            scene.Host.RunFrame(kind is "at" or "outside" or "wait" ? pointer : Step(move) with { PointerPosition = pointer.PointerPosition, PointerOutside = pointer.PointerOutside });
        }

        scene.Host.RunFrame(pointer with { ConfirmPressed = true });

        Assert.Equal(focused, scene.Engine.Ui.Focused?.Entity.Name);
        Assert.Equal([focused], presses);
    }

    [Fact]
    public void ConfirmPressesTheFocusedButtonOnceAndAButtonMarkedFirstTakesTheFocusFirst()
    {
        var (scene, presses) = GridScene(first: "E");

        scene.Host.RunFrame(new InputFrame { ConfirmPressed = true });
        // The move is applied before the confirm of the same frame, so D is pressed and not E
        // again. B is closer to E in a straight line (about 472 against 650), but D lies in E's
        // own row and wins.
        scene.Host.RunFrame(new InputFrame { NavigatePressed = -1, ConfirmPressed = true });

        Assert.Equal(["E", "D"], presses);
    }

    [Fact]
    public void APanelOverTheButtonsKeepsTheFocusOnItsOwnAndBackPressesItsCancelButton()
    {
        var (scene, presses) = GridScene();
        // Takes the focus off A, so that finding it on A at the end shows that it started afresh
        // instead of returning to B.
        scene.Host.RunFrame(Step("right"));
        var question = scene.World.Create("Question");
        question.Add(new Panel { Size = Canvas.Size });
        Named(question.CreateChild("Yes"), new Vector2(0f, 50f), presses);
        var no = Named(question.CreateChild("No"), new Vector2(0f, -50f), presses);
        no.Require<Button>().IsCancel = true;

        scene.Host.RunFrame();
        Assert.Equal("Yes", scene.Engine.Ui.Focused?.Entity.Name);
        foreach (var move in Words("left right up down down"))
        {
            scene.Host.RunFrame(Step(move));
            Assert.Contains(scene.Engine.Ui.Focused?.Entity.Name, new[] { "Yes", "No" });
        }

        // Puts the focus on Yes, so the press on No below can only come from the cancel button and
        // not from the focus.
        scene.Host.RunFrame(Step("up"));
        scene.Host.RunFrame(new InputFrame { BackPressed = true });
        Assert.Equal(["No"], presses);

        // Gone, the panel hands the focus back to the grid, where back finds no cancel button.
        question.SetActive(false);
        scene.Host.RunFrame(new InputFrame { BackPressed = true });
        Assert.Equal(["No"], presses);
        Assert.Equal("A", scene.Engine.Ui.Focused?.Entity.Name);
    }

    [Fact]
    public void ButtonsThatAClickCouldNotPressAreSkippedAndAPointerPressTakesTheFocus()
    {
        var (scene, presses) = GridScene();
        var world = scene.World;
        world.Roots.Single(e => e.Name == "B").Require<Button>().IsPressable = false;
        world.Roots.Single(e => e.Name == "C").Require<Button>().Scale = 0f;

        // The focus starts on A and moves within this one frame. B and C are passed over, and E is
        // the only other button to the right.
        scene.Host.RunFrame(Step("right"));
        Assert.Equal("E", scene.Engine.Ui.Focused?.Entity.Name);

        // A click on D (at −400, −200 from the middle) presses it and moves the focus there.
        scene.Host.RunFrame(new InputFrame { PrimaryPressed = true, PrimaryReleased = true, PointerPosition = new Vector2(960f - 400f, 540f + 200f) });
        // The second D comes from confirm, which shows that the click left the focus there.
        scene.Host.RunFrame(new InputFrame { ConfirmPressed = true });
        Assert.Equal(["D", "D"], presses);
    }

    [Fact]
    public void NothingHasTheFocusWhileAButtonMarkedFirstScalesInAndItTakesTheFocusOnArrival()
    {
        var (scene, presses) = GridScene(first: "E");
        var late = scene.World.Roots.Single(e => e.Name == "E").Require<Button>();
        late.Scale = 0f;
        // Neither a direction nor confirm falls back to another button while the marked one is at
        // scale zero.
        scene.Host.RunFrame(Step("right"));
        scene.Host.RunFrame(new InputFrame { ConfirmPressed = true });
        Assert.Null(scene.Engine.Ui.Focused);

        late.Scale = 0.1f;
        // Any scale above zero is enough, and the focus arrives in time for the confirm of the
        // same frame.
        scene.Host.RunFrame(new InputFrame { ConfirmPressed = true });

        Assert.Equal(["E"], presses);
    }

    private static (TestScene Scene, List<string> Presses) GridScene(string? first = null)
    {
        var presses = new List<string>();
        var scene = new TestScene(world =>
        {
            foreach (var (name, at) in Grid)
            {
                // With no name given, first is null and matches no button, so none is marked.
                Named(world.Create(name), at, presses).Require<Button>().FocusFirst = name == first;
            }
        });
        return (scene, presses);
    }

    private static Entity Named(Entity entity, Vector2 at, List<string> presses)
    {
        var button = entity.Add(new Button { AnchoredPosition = at, Size = new Vector2(200f, 80f) });
        button.Pressed += () => presses.Add(entity.Name);
        return entity;
    }

    /// <summary>
    /// Any word other than left, right and up counts as down, so a misspelt move would not fail by
    /// itself.
    /// </summary>
    private static InputFrame Step(string move) => move switch
    {
        "left" => new InputFrame { NavigatePressed = -1 },
        "right" => new InputFrame { NavigatePressed = 1 },
        "up" => new InputFrame { NavigateUpDown = 1 },
        _ => new InputFrame { NavigateUpDown = -1 },
    };

    /// <summary>
    /// Empty entries must go: splitting "" would otherwise yield one empty word, which Step would
    /// read as down.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
