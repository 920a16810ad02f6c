namespace Vexo.Platform.Audio;

/// <summary>The groups of voices whose loudness is set together: sound effects, car engines, and the menus' UI.</summary>
public enum AudioBus
{
    Effects = 0,
    Engines = 1,
    Ui = 2,
}
