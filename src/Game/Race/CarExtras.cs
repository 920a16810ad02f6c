using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Race;

/// <summary>A car's own nitro, apart from the HUD's: a charge that refills slowly, a flame while it burns, and a
/// push of fixed strength every 0.1 s until the charge is spent. The player's car-nitro control fires it on the
/// player's car (through <see cref="RaceManager.ApplyControls"/>).</summary>
public class CarExtras : Behaviour
{
    const float FireThreshold = 0.05f;
    const float BurnRate = 0.05f;
    const float RechargeRate = 0.01f;
    const float PushPeriod = 0.1f;
    /// <summary>The push's acceleration, m/s², whatever the car's mass.</summary>
    public const float PushAcceleration = 40f;

    public SceneObject? nos;
    public Image? nosSprite;

    public bool isNosStarted;
    public float nosAmount;

    /// <summary>The pushes given so far: a ghost of the lap gives the same ones.</summary>
    public int pushes;

    /// <summary>The charge burns and refills in the fixed steps, with the pushes it pays for.</summary>
    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (isNosStarted)
        {
            if (nosAmount <= 0f)
            {
                nosAmount = 0f;
                isNosStarted = false;
                nos?.SetActive(false);
            }
            nosAmount -= BurnRate * dt;
        }
        else
        {
            nosAmount = MathF.Min(nosAmount + RechargeRate * dt, 1f);
        }
        if (nosSprite != null) nosSprite.FillAmount = nosAmount;
    }

    /// <summary>How long a burn fired now would last, in seconds.</summary>
    public float BurnSeconds => MathF.Max(0f, nosAmount) / BurnRate;

    public void startNos()
    {
        if (isNosStarted || nosAmount <= FireThreshold) return;
        nos?.SetActive(true);
        isNosStarted = true;
        StartTask("nosFunc", nosFunc(), TaskClock.FixedStep);
    }

    /// <summary>One task for the whole burn, pushing every 0.1 s in the fixed steps: it makes no garbage as it goes.</summary>
    IEnumerator<Wait> nosFunc()
    {
        while (true)
        {
            Log.Info(isNosStarted ? "IsnosstartedTrue" : "IsnosstartedFalse");
            if (!isNosStarted) yield break;
            yield return Wait.Seconds(PushPeriod);
            SceneObject.GetComponent<RigidBody>()?.AddAcceleration(Transform.Forward * PushAcceleration);
            pushes++;
        }
    }
}
