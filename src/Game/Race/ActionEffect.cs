namespace Vexo.Game.Race;

/// <summary>What a race action does to the player's controls at a fixed step, given how the action stands.</summary>
public delegate void ActionEffect(ref PlayerControls controls, in ActionInput input);
