using Vexo.Platform.Core;

namespace Vexo.Platform.Ui;

/// <summary>Deactivates its object a set time of real time after it was shown: the life of a short notice.</summary>
public sealed class HideAfterSeconds : Behaviour
{
    float left;

    /// <summary>How long the object shows, in seconds of real time.</summary>
    public float Seconds { get; set; } = 3f;

    protected override void OnEnable() => left = Seconds;

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) SceneObject.SetActive(false);
    }

    /// <summary>Shows the object for the full time again, from now.</summary>
    public void Restart()
    {
        left = Seconds;
        SceneObject.SetActive(true);
    }
}
