namespace Vexo.Game.Race;

/// <summary>The player's controls at one fixed step: what the car is asked to do, as one plain value. Made from the
/// live input by <see cref="PlayerControlSampler"/> and applied to the player's car by
/// <see cref="RaceManager.ApplyControls"/> in the same step, so a recorded run can hand the same values back.</summary>
/// <param name="Steering">-1 full left to +1 full right, as the wheels take it (the keys' wind-on already done).</param>
/// <param name="Throttle">0 released to 1 full.</param>
/// <param name="Brake">0 released to 1 full; the brake reverses a stopped car.</param>
/// <param name="HandBrake">Held at this step.</param>
/// <param name="Nitro">The HUD's nitro pressed at this step.</param>
/// <param name="CarNitro">The car's own nitro pressed at this step.</param>
/// <param name="Reset">The car reset pressed at this step.</param>
/// <param name="Camera">The camera button pressed at this step.</param>
public record struct PlayerControls(float Steering, float Throttle, float Brake, bool HandBrake, bool Nitro, bool CarNitro, bool Reset, bool Camera);
