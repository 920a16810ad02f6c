namespace Vexo.Platform.Audio;

/// <summary>The groups of voices whose loudness is set together: sound effects, car engines, the menus' UI and the
/// music.</summary>
public enum AudioBus
{
    Effects = 0,
    Engines = 1,
    Ui = 2,
    Music = 3,
}
