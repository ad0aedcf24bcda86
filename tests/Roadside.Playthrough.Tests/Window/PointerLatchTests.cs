using Roadside.Desktop.Input;

namespace Roadside.Playthrough.Tests.Window;

/// The mouse as the game sees it, frame by frame, from the window's samples of the button and the
/// display's count of presses in between.
public sealed class PointerLatchTests
{
    static readonly Vector2 At = new(300, 200);

    /// (button down at the sample, presses since the last frame) for each frame, and the pressed
    /// state the game sees in each.
    [Theory]
    [InlineData(new[] { false, false, false }, new[] { 0, 1, 0 }, new[] { false, true, false })] // a click within one frame
    [InlineData(new[] { false, true, true, false }, new[] { 0, 1, 0, 0 }, new[] { false, true, true, false })] // a slow click
    [InlineData(new[] { true, false, false }, new[] { 1, 1, 0 }, new[] { true, false, true })] // a second quick click after letting go
    [InlineData(new[] { false, false }, new[] { 2, 0 }, new[] { true, false })] // two clicks in one frame count as one
    [InlineData(new[] { true, false, true, false, false }, new[] { 1, 1, 0, 0, 0 }, new[] { true, false, true, false, false })] // a waiting click taken up by a held press
    public void AClickBetweenTwoFramesIsSeenPressedForOneFrame(bool[] down, int[] presses, bool[] seen)
    {
        var latch = new PointerLatch();
        for (int frame = 0; frame < down.Length; frame++)
        {
            var pointer = latch.Next(At, present: true, down[frame], presses[frame]);
            Assert.True(pointer.Pressed == seen[frame], $"frame {frame}: pressed {pointer.Pressed}");
            Assert.Equal(At, pointer.Position);
        }
    }

    [Fact]
    public void APressOutsideTheWindowLeavesThePointerAbsentButAHeldDragStaysPresent()
    {
        var latch = new PointerLatch();
        Assert.False(latch.Next(At, present: false, down: false, 0).Present);
        Assert.True(latch.Next(At, present: false, down: true, 0).Present);
    }
}
