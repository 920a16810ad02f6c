using System.Globalization;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Game.Options;

/// <summary>The player's options for the whole run: read from the settings store when the game starts, each one
/// applied at once whenever it changes (the volumes to the audio, the display to the window, the quality to the
/// renderer and the scenery), and the race controls with them. F11 switches between a window and borderless full
/// screen, as the window option does.</summary>
public sealed class GameOptions : ISubsystem
{
    /// <summary>The options that set a bus of the audio mixer; the master volume sets the whole mix.</summary>
    static readonly (Option Option, AudioBus Bus)[] BusVolumes =
    [
        (OptionList.EffectsVolume, AudioBus.Effects), (OptionList.EngineVolume, AudioBus.Engines), (OptionList.UiVolume, AudioBus.Ui),
        (OptionList.MusicVolume, AudioBus.Music),
    ];

    readonly Dictionary<Option, int> chosen = new();
    Runtime? runtime;
    ISettingsStore? store;
    ControlBindings? controls;

    /// <summary>Fires after an option changed and was applied.</summary>
    public event Action<Option>? Changed;

    /// <summary>The race controls, stored beside the options.</summary>
    public ControlBindings Controls => controls ?? throw new InvalidOperationException("The options are not attached to a runtime");

    public TouchControlsMode TouchControls => (TouchControlsMode)Number(OptionList.TouchControls);
    public SpeedUnit Units => (SpeedUnit)Number(OptionList.Units);

    /// <summary>The share of the stick's push that reaches the wheels: 0.5 to 1.5.</summary>
    public float SteeringSensitivity => Number(OptionList.SteeringSensitivity) / 100f;

    public QualityLevel Quality => (QualityLevel)Number(OptionList.Quality);

    public Difficulty Difficulty => (Difficulty)Number(OptionList.Difficulty);

    public bool BrakingAssist => Number(OptionList.BrakingAssist) == 1;

    public bool SteeringAssist => Number(OptionList.SteeringAssist) == 1;

    public FrameSlot Slots => FrameSlot.Input;

    void ISubsystem.Attach(Runtime runtime)
    {
        this.runtime = runtime;
        store = runtime.Get<ISettingsStore>();
        foreach (var option in OptionList.All) chosen[option] = option.Read(store);
        controls = new ControlBindings(store);
        foreach (var option in OptionList.All) Apply(option);
    }

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (!runtime!.Get<InputSystem>().Keyboard.WasPressed(Key.F11)) return;
        var windowed = Number(OptionList.WindowMode) == (int)WindowMode.Windowed;
        Set(OptionList.WindowMode, windowed ? (int)WindowMode.Borderless : (int)WindowMode.Windowed);
    }

    /// <summary>The index of the option's current choice.</summary>
    public int IndexOf(Option option) => chosen[option];

    /// <summary>The number of the option's current choice (a percent, a mode, a cap).</summary>
    public int Number(Option option) => option.NumberAt(chosen[option]);

    public string Caption(Option option) => option.CaptionAt(chosen[option]);

    /// <summary>Chooses the option's choice at <paramref name="index"/>, stores it and applies it.</summary>
    public void Set(Option option, int index)
    {
        index = Math.Clamp(index, 0, option.Count - 1);
        if (chosen[option] == index) return;
        chosen[option] = index;
        option.Write(store!, index);
        Apply(option);
        Changed?.Invoke(option);
    }

    /// <summary>Chooses a choice on the player's behalf and stores it even when it is the one in use already, so it
    /// counts as chosen from now on (see <see cref="IsChosen"/>).</summary>
    public void Settle(Option option, int index)
    {
        index = Math.Clamp(index, 0, option.Count - 1);
        if (chosen[option] == index) option.Write(store!, index);
        else Set(option, index);
    }

    /// <summary>Whether a choice of the option is stored: chosen by the player, or settled on the player's behalf.</summary>
    public bool IsChosen(Option option) => store!.HasKey(option.Key);

    /// <summary>Moves the option one choice on (+1) or back (-1), stopping at either end. The resolution steps over
    /// the window sizes that the monitor has no room for.</summary>
    public void Step(Option option, int by)
    {
        var index = chosen[option] + by;
        while (option == OptionList.Resolution && index >= 0 && index < option.Count && !Fits(index)) index += by;
        if (index >= 0 && index < option.Count) Set(option, index);
    }

    /// <summary>Whether the window size at <paramref name="resolution"/> fits the room its monitor leaves.</summary>
    public bool Fits(int resolution)
    {
        var (width, height) = SizeOf(OptionList.Resolution.CaptionAt(resolution));
        return WindowPlacement.Fits(runtime!.Get<GraphicsSettings>().WindowRoom, width, height);
    }

    /// <summary>Every option back to its default, in one write.</summary>
    public void ResetToDefaults() => store!.Batch(() =>
    {
        foreach (var option in OptionList.All) Set(option, option.DefaultIndex);
    });

    void Apply(Option option)
    {
        var graphics = runtime!.Get<GraphicsSettings>();
        var mixer = runtime.Get<AudioSystem>().Mixer;
        if (option == OptionList.MasterVolume) mixer.MasterVolume = Number(option) / 100f;
        foreach (var (volume, bus) in BusVolumes)
            if (option == volume) mixer.SetBusVolume(bus, Number(option) / 100f);
        if (option == OptionList.Quality) graphics.Quality = Quality;
        else if (option == OptionList.AntiAliasing) graphics.AntiAliasing = (AntiAliasing)Number(option);
        else if (option == OptionList.WindowMode || option == OptionList.Resolution || option == OptionList.FrameRateCap)
            graphics.Display = Display();
    }

    DisplaySettings Display()
    {
        var (width, height) = SizeOf(Caption(OptionList.Resolution));
        return new DisplaySettings((WindowMode)Number(OptionList.WindowMode), width, height, Number(OptionList.FrameRateCap));
    }

    /// <summary>"1600x900" gives 1600 by 900.</summary>
    static (int Width, int Height) SizeOf(string resolution)
    {
        var size = resolution.Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }
}
