/*
 * Feeds short scripts to ScriptedGamepad.Parse and checks the pad it returns frame by frame, or
 * the message it gives with a null pad.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Tests.Controls;

public class ScriptedGamepadTests
{
    [Fact]
    public void AScriptPressesOnItsFramesOnlyAndHoldsTheStickFromItsFrameOn()
    {
        var pad = ScriptedGamepad.Parse(["# a walk", "2 RightFaceDown", "2 MiddleRight  # both at once", "", "3 stick 0.5 -1", "5 stick 0 0"], out var error)!;
        Assert.Equal("", error);

        // Script frames count from 1 and the first BeginFrame is frame 1, so the presses written
        // for frame 2 land in the second entry.
        var frames = new List<(bool A, bool Start, Vector2 Stick)>();
        for (var i = 0; i < 5; i++)
        {
            pad.BeginFrame();
            frames.Add((pad.IsPressed(GamepadButton.RightFaceDown), pad.IsDown(GamepadButton.MiddleRight), pad.LeftStick));
        }

        Assert.Equal(
        [
            (false, false, Vector2.Zero), (true, true, Vector2.Zero), (false, false, new Vector2(0.5f, -1f)),
            (false, false, new Vector2(0.5f, -1f)), (false, false, Vector2.Zero),
        ], frames);
    }

    /// <summary>
    /// Button names must match in case, Unknown is refused although the enum has it, and a stick
    /// needs two values, with 2 out of range.
    /// </summary>
    [Theory]
    [InlineData("0 RightFaceDown", "line 1: '0' is not a frame number")]
    [InlineData("ten RightFaceDown", "line 1: 'ten' is not a frame number")]
    [InlineData("10 ButtonA", "line 1: '10 ButtonA' is neither")]
    [InlineData("10 rightfacedown", "is neither")]
    [InlineData("10 Unknown", "is neither")]
    [InlineData("10 stick 2 0", "is neither")]
    [InlineData("10 stick 1", "is neither")]
    public void ALineThatIsNeitherAPressNorAStickIsRefusedWithItsNumber(string line, string error)
    {
        Assert.Null(ScriptedGamepad.Parse(["# first", line], out var why));
        // The tested line comes second, after a comment line that still counts, so the expected
        // number is moved from 1 to 2.
        Assert.Contains(error.Replace("line 1", "line 2", StringComparison.Ordinal), why, StringComparison.Ordinal);
    }
}
