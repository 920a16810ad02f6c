using Vexo.Platform.Audio;

namespace Vexo.Desktop;

/// <summary>How the window opens: full screen or not, and whether it captures a frame and closes.</summary>
/// <param name="ScreenshotPath">With <paramref name="Frames"/>: save frame N as a PNG here, then close.</param>
/// <param name="Frames">Close after this many frames.</param>
/// <param name="Verbose">Let Raylib's own messages through to the console.</param>
/// <param name="Recording">Also write the sound the player hears to this WAV file; the run closes it.</param>
/// <param name="EffectsTiming">When given, the drawing of the effects is timed into it.</param>
/// <param name="PlayerWatches">A player watches the run: the window holds the frame-rate cap, and the game may measure
/// frames to pick a quality preset. Without it the window draws as fast as it can, at the stored preset, as the
/// benchmarks measure it.</param>
public sealed record WindowOptions(bool Fullscreen = false, string? ScreenshotPath = null, int? Frames = null, bool Verbose = false,
    WavRecording? Recording = null, EffectsTiming? EffectsTiming = null, bool PlayerWatches = false);
