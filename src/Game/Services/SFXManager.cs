using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>Plays the game's short sound effects by name, as one-shots on its own audio source. The first manager
/// of the run survives every scene change; copies brought by later scenes remove themselves.</summary>
public sealed class SFXManager : Behaviour
{
    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static SFXManager? instance;

    /// <summary>The clips that can be played, found by exact name; the first of a name wins.</summary>
    public List<AudioClip> listOfSounds = new();

    AudioSource? source;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<SFXManager>() >= 2)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        if (instance == null || instance.IsDestroyed) instance = this;
        source = SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the clip of that name once, on the effects bus unless another is given (the menus' on the UI bus).</summary>
    public void PlaySound(string name, AudioBus bus = AudioBus.Effects)
    {
        foreach (var clip in listOfSounds)
            if (clip.Name == name)
            {
                source?.PlayOneShot(clip, bus: bus);
                return;
            }
        Log.Error("Sound clip by the name " + name + " not found in the list");
    }

    public void StopSound() => source?.Stop();

    protected override void OnCloned(Component original) => listOfSounds = new List<AudioClip>(((SFXManager)original).listOfSounds);
}
