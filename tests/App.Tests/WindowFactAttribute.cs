namespace Vexo.App.Tests;

/// <summary>A test that needs a window: it runs on this session's display, or under xvfb-run, and is skipped with
/// a message when neither exists.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowLaunch.Find() == null) Skip = "no display and no xvfb-run on PATH: install xvfb to run the window tests";
    }
}
