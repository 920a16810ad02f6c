namespace Vexo.Platform.Core;

/// <summary>What a task's waits count: the frames and their scaled time, or the fixed steps and theirs.</summary>
public enum TaskClock
{
    /// <summary>Resumes between frames, after the frame hooks; for what only shows or sounds.</summary>
    Frame,
    /// <summary>Resumes inside the fixed step whose time reaches its wait, after the world step: what decides a race
    /// runs here, so it comes out the same at any frame rate.</summary>
    FixedStep,
}
