namespace Vexo.Platform.Core;

/// <summary>A simulation that the runtime advances at each fixed physics step.</summary>
public interface IFixedStepSimulation
{
    void Step(float deltaSeconds);
}
