using Vexo.Platform.Audio;

namespace Vexo.Game.Services;

/// <summary>A race's music: the bed under the start lights, the race's piece, the final lap's lift, and the stings
/// for a win and a loss.</summary>
public sealed record RaceSoundtrack(AudioClip Countdown, MusicPiece Race, MusicPiece FinalLap, AudioClip Win, AudioClip Loss);
