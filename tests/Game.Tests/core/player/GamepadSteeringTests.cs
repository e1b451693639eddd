/*
 * Checks that the d-pad and the left stick steer the archer, and that he stops once the button is
 * released. Each case presses a button on the runtime's input, steps time and reads the archer's X
 * position.
 */
using Quiverline.Engine.Input;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class GamepadSteeringTests : IDisposable
{
    private readonly RunFixture run = new();

    public GamepadSteeringTests() => run.Frame();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(GamepadButton.DPadRight, 2.6f)]
    [InlineData(GamepadButton.LeftStickRight, 2.6f)]
    [InlineData(GamepadButton.DPadLeft, -2.6f)]
    [InlineData(GamepadButton.LeftStickLeft, -2.6f)]
    public void The_d_pad_and_the_left_stick_steer_like_the_arrow_keys(GamepadButton button, float x)
    {
        var input = run.Harness.Runtime.Input;
        input.SetGamepadButton(button, true);
        run.Harness.Step(0.5f);
        Assert.Equal(x, run.Player.Transform.Position.X, 3);

        // A pad pulled out mid-steer: the host reports its buttons released and the archer stops.
        input.SetGamepadButton(button, false);
        // A tenth of a second lets the movement settle before the position is taken for
        // comparison.
        run.Harness.Step(0.1f);
        float stopped = run.Player.Transform.Position.X;
        run.Harness.Step(0.2f);
        Assert.Equal(stopped, run.Player.Transform.Position.X, 3);
    }
}
