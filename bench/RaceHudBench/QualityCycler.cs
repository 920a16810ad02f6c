using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.RaceHudBench;

/// <summary>Switches the quality preset through low, medium and high every <see cref="TurnFrames"/> frames of one
/// race, as the options screen would, and records each frame's real duration under the preset it was drawn at. The
/// presets take turns within seconds of each other, so whatever else the machine does falls on all three alike. The
/// first turn of each is not recorded: its frames compile that preset's shaders and upload the meshes and textures
/// only it shows, which a race at one preset pays once while it loads, not at each switch.</summary>
sealed class QualityCycler : Behaviour
{
    public const int TurnFrames = 30;

    /// <summary>Frames after a switch that are not recorded: the first draws of the newly shown scenery.</summary>
    const int SettleFrames = 4;

    /// <summary>Turns at the start that are not recorded, one of each preset.</summary>
    public const int WarmUpTurns = 3;

    public readonly Dictionary<QualityLevel, List<float>> frameSeconds = Enum.GetValues<QualityLevel>().ToDictionary(q => q, _ => new List<float>());

    /// <summary>The processor time the whole process (the renderer's threads with it) spent on each frame: what
    /// other programs on a shared machine can't inflate.</summary>
    public readonly Dictionary<QualityLevel, List<double>> processorMs = Enum.GetValues<QualityLevel>().ToDictionary(q => q, _ => new List<double>());

    int seen;
    TimeSpan lastProcessor;

    protected override void Update()
    {
        if (Runtime.LoadedSceneIndex <= 0) return;
        if (++seen <= FrameSampler.WarmUpFrames) return;
        var turn = (seen - FrameSampler.WarmUpFrames - 1) / TurnFrames;
        var within = (seen - FrameSampler.WarmUpFrames - 1) % TurnFrames;
        var quality = (QualityLevel)(turn % 3);
        // This frame's time is the one just drawn, at the preset of the frame before.
        var processor = Environment.CpuUsage.TotalTime;
        if (turn >= WarmUpTurns && within > SettleFrames)
        {
            frameSeconds[quality].Add(Time.UnscaledDeltaTime);
            processorMs[quality].Add((processor - lastProcessor).TotalMilliseconds);
        }
        lastProcessor = processor;
        if (within == TurnFrames - 1) Runtime.Get<GameOptions>().Set(OptionList.Quality, (int)(turn + 1) % 3);
    }
}
