using Vexo.Content.Sounds;
using Vexo.Game.Race;
using Vexo.Platform.Core;

namespace Vexo.Content.Race;

/// <summary>Fits a car template with its engine, tyre and knock sounds and its effects. Both stay idle on a car
/// outside a race, such as the showroom's.</summary>
public static class CarSoundFitting
{
    /// <param name="exhaustSpacing">Metres between the car's two exhausts.</param>
    public static void Fit(SceneObject car, int carId, float exhaustSpacing)
    {
        var voice = EngineVoices.Of(carId);
        var (pulling, coasting) = EngineSynth.For(carId);
        car.AddComponent(new CarSounds
        {
            pulling = pulling,
            coasting = coasting,
            squeal = RaceSounds.TyreSqueal,
            thud = RaceSounds.ImpactThud,
            idleRpm = voice.IdleRpm,
            redlineRpm = voice.RedlineRpm,
            recordedRpm = EngineVoice.RecordedRpm,
        });
        car.AddComponent(new CarEffects { nitroFlame = car.Find(Cars.CarTemplates.NitroName), exhaustSpacing = exhaustSpacing });
    }
}
